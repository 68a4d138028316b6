using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The first episode's round.</summary>
public sealed class PhaseOneInProgressState : BaseGameState
{
    private readonly CheckWinEvent checkWinEvent;
    private readonly GameEffectCollection effectCollection;

    public PhaseOneInProgressState(CheckWinEvent checkWinEvent, GameEffectCollection effectCollection)
    {
        this.checkWinEvent = checkWinEvent;
        this.effectCollection = effectCollection;
    }

    public override int Id => GameStateIdentifierMap.PhaseOneInProgressState;

    public override void Enter(int from, int to)
    {
    }
}
