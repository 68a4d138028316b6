namespace Game.Core;

/// <summary>Recipe of the second episode's load state.</summary>
[Serializable]
public class LoadPhaseTwoLevelStateDescription : ILoadPhaseTwoLevelStateDescription
{
    internal GameStateIdentifier identifier;

    public int Id => identifier.Id;

    public LoadPhaseTwoLevelState GetState => new LoadPhaseTwoLevelState();
}
