using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The baby phase's round: only the win check; game effects are left as they are when it is left.</summary>
public sealed class BabyPhaseInProgressState : MainModeRoundState
{
    public BabyPhaseInProgressState(CheckWinEvent checkWinEvent, GameEffectCollection effectCollection)
        : base(checkWinEvent, effectCollection)
    {
    }

    public override int Id => GameStateIdentifierMap.BabyPhaseInProgressState;

    public override void Enter(int from, int to) => ListenToWinCheck();
}
