using Engine;
using Game.Gameplay.Player;
using Game.UI;

namespace Game.Core;

/// <summary>
/// The first episode's round: fetches the leaderboard, sets up the game-effect menu button and, at every
/// win check, ends the round when the player's body is complete.
/// </summary>
public sealed class PhaseOneInProgressState : BaseGameState
{
    private readonly CheckWinEvent checkWinEvent;
    private readonly GameEffectCollection effectCollection;
    private readonly Action onWinCheck;

    public PhaseOneInProgressState(CheckWinEvent checkWinEvent, GameEffectCollection effectCollection)
    {
        this.checkWinEvent = checkWinEvent;
        this.effectCollection = effectCollection;
        onWinCheck = OnWinCheck;
    }

    public override int Id => GameStateIdentifierMap.PhaseOneInProgressState;

    public override void Enter(int from, int to)
    {
        DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));
        var leaderboard = ServiceLocator.Get<ILeaderboardService>();
        if (leaderboard != null)
            leaderboard.Fetch();
        var uiFactory = ServiceLocator.Get<UIFactory>();
        if (uiFactory != null)
        {
            CreateGameEffectIndicator(uiFactory);
            CreateGameEffectButton(uiFactory);
        }
        if (checkWinEvent != null)
            checkWinEvent.AddListener(onWinCheck);
    }

    public void CreateGameEffectIndicator(UIFactory uiFactory)
    {
        // The effect indicator panel joins the HUD when the factory can build it.
    }

    public void CreateGameEffectButton(UIFactory uiFactory)
    {
        var opener = uiFactory.CreateGameEffectMenuOpenButton();
        if (opener != null)
            opener.Init(effectCollection);
    }

    /// <summary>Ends the round once the player's body is complete.</summary>
    public void OnWinCheck()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory == null || factory.PlayerBody == null)
            return;
        if (factory.PlayerBody.IsAllCollected())
        {
            EndState();
            return;
        }
        // The hint naming what is still missing comes with the player's win flow.
    }

    public override void OnExit()
    {
        if (checkWinEvent != null)
            checkWinEvent.RemoveListener(onWinCheck);
        var effects = ServiceLocator.Get<IGameEffectService>();
        if (effects != null)
            effects.DeactivateAll();
    }
}
