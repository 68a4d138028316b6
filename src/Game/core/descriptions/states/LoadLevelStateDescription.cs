namespace Game.Core;

/// <summary>Recipe of the first episode's load state.</summary>
[Serializable]
public class LoadLevelStateDescription : ILoadLevelStateDescription
{
    internal GameStateIdentifier identifier;

    public int Id => identifier.Id;

    public LoadLevelState GetState => new LoadLevelState();
}
