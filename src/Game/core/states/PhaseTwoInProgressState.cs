/*
 * Gets its round logic from the base class: entry prepares the episode extras and subscribes to
 * the win check, exit unsubscribes.
 */
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The second episode's round; it logs no enter line.</summary>
public sealed class PhaseTwoInProgressState : MainModeRoundState
{
    public PhaseTwoInProgressState(CheckWinEvent checkWinEvent, GameEffectCollection effectCollection)
        : base(checkWinEvent, effectCollection)
    {
    }

    public override int Id => GameStateIdentifierMap.PhaseTwoInProgressState;

    public override void Enter(int from, int to)
    {
        SetUpEpisodeRound();
        ListenToWinCheck();
    }

    public override void OnExit()
    {
        base.OnExit();
        // Goes through IGameEffectService, so effects are left as they are when that service is
        // not registered.
        DeactivateGameEffects();
    }
}
