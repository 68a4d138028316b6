namespace Game.Core;

/// <summary>Loads the second episode's level.</summary>
public sealed class LoadPhaseTwoLevelState : BaseGameState
{
    public LoadPhaseTwoLevelState()
    {
    }

    public override int Id => GameStateIdentifierMap.LoadPhaseTwoLevelState;

    public override void Enter(int from, int to)
    {
    }
}
