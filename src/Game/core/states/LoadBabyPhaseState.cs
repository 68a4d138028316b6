namespace Game.Core;

/// <summary>Loads the baby phase.</summary>
public sealed class LoadBabyPhaseState : BaseGameState
{
    private readonly BabyPhaseStaticData staticData;

    public LoadBabyPhaseState(BabyPhaseStaticData staticData)
    {
        this.staticData = staticData;
    }

    public override int Id => GameStateIdentifierMap.LoadBabyPhaseState;

    public override void Enter(int from, int to)
    {
    }
}
