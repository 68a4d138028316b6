/*
 * Fetches the leaderboard and offers the effect menu on entry, then waits for the win check, whose
 * base handler ends the round once the body is complete.
 */
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The first episode's round.</summary>
public sealed class PhaseOneInProgressState : MainModeRoundState
{
    public PhaseOneInProgressState(CheckWinEvent checkWinEvent, GameEffectCollection effectCollection)
        : base(checkWinEvent, effectCollection)
    {
    }

    public override int Id => GameStateIdentifierMap.PhaseOneInProgressState;

    public override void Enter(int from, int to)
    {
        DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));
        SetUpEpisodeRound();
        ListenToWinCheck();
    }

    public override void OnExit()
    {
        // Removes the win-check listener; without this call a later check would still reach this
        // state's handler.
        base.OnExit();
        DeactivateGameEffects();
    }
}
