namespace Game.Core;

/// <summary>Loads the prison location.</summary>
public sealed class LoadPrisonState : BaseGameState
{
    private readonly PrisonStaticData staticData;

    public LoadPrisonState(PrisonStaticData staticData)
    {
        this.staticData = staticData;
    }

    public override int Id => GameStateIdentifierMap.LoadPrisonState;

    public override void Enter(int from, int to)
    {
    }
}
