using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The baby phase's round.</summary>
public sealed class BabyPhaseInProgressState : BaseGameState
{
    private readonly CheckWinEvent checkWinEvent;
    private readonly GameEffectCollection effectCollection;

    public BabyPhaseInProgressState(CheckWinEvent checkWinEvent, GameEffectCollection effectCollection)
    {
        this.checkWinEvent = checkWinEvent;
        this.effectCollection = effectCollection;
    }

    public override int Id => GameStateIdentifierMap.BabyPhaseInProgressState;

    public override void Enter(int from, int to)
    {
    }
}
