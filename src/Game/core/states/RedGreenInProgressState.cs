/*
 * Does no work of its own on entry; ResetState maps its Id to LoadRedGreenLightState.
 */
namespace Game.Core;

/// <summary>The Red-Green-Light round.</summary>
public sealed class RedGreenInProgressState : BaseGameState
{
    public RedGreenInProgressState()
    {
    }

    public override int Id => GameStateIdentifierMap.RedGreenInProgressState;

    public override void Enter(int from, int to)
    {
    }
}
