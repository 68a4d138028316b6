namespace Game.Core;

/// <summary>Recipe of the baby phase's load state.</summary>
[Serializable]
public class LoadBabyPhaseStateDescription : ILoadBabyPhaseStateDescription
{
    internal GameStateIdentifier identifier;
    internal BabyPhaseStaticData staticData;

    public int Id => identifier.Id;

    public LoadBabyPhaseState GetState => new LoadBabyPhaseState(staticData);
}
