namespace Game.Core;

/// <summary>Recipe of the prison location's load state.</summary>
[Serializable]
public class LoadPrisonStateDescription : ILoadPrisonStateDescription
{
    internal GameStateIdentifier identifier;
    internal PrisonStaticData staticData;

    public int Id => identifier.Id;

    public LoadPrisonState GetState => new LoadPrisonState(staticData);
}
