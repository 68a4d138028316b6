namespace Game.Core;

/// <summary>Loads the first episode's level.</summary>
public sealed class LoadLevelState : BaseGameState
{
    public LoadLevelState()
    {
    }

    public override int Id => GameStateIdentifierMap.LoadLevelState;

    public override void Enter(int from, int to)
    {
    }
}
