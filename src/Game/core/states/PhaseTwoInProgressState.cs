using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The second episode's round.</summary>
public sealed class PhaseTwoInProgressState : BaseGameState
{
    private readonly CheckWinEvent checkWinEvent;
    private readonly GameEffectCollection effectCollection;

    public PhaseTwoInProgressState(CheckWinEvent checkWinEvent, GameEffectCollection effectCollection)
    {
        this.checkWinEvent = checkWinEvent;
        this.effectCollection = effectCollection;
    }

    public override int Id => GameStateIdentifierMap.PhaseTwoInProgressState;

    public override void Enter(int from, int to)
    {
    }
}
