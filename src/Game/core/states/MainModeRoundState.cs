using Engine;
using Game.Gameplay.Player;
using Game.UI;
using Game.UI.Hud;

namespace Game.Core;

/// <summary>
/// A running round of the collecting game: listens to the win check, raised when the player reaches the
/// finish, and ends the round once the player's body is complete. The episode rounds also fetch the
/// leaderboard, offer the game-effect menu and switch every effect off when left.
/// </summary>
public abstract class MainModeRoundState : BaseGameState
{
    private readonly CheckWinEvent checkWinEvent;
    private readonly Action onWinCheck;
    protected readonly GameEffectCollection effectCollection;

    protected MainModeRoundState(CheckWinEvent checkWinEvent, GameEffectCollection effectCollection)
    {
        this.checkWinEvent = checkWinEvent;
        this.effectCollection = effectCollection;
        onWinCheck = OnWinCheck;
    }

    protected void ListenToWinCheck()
    {
        if (checkWinEvent != null)
            checkWinEvent.AddListener(onWinCheck);
    }

    /// <summary>The leaderboard fetch and the game-effect button of the episode rounds.</summary>
    protected void SetUpEpisodeRound()
    {
        var leaderboard = ServiceLocator.Get<ILeaderboardService>();
        if (leaderboard != null)
            leaderboard.Fetch();
        var uiFactory = ServiceLocator.Get<UIFactory>();
        if (uiFactory == null)
            return;
        CreateGameEffectIndicator(uiFactory);
        CreateGameEffectButton(uiFactory);
    }

    public void CreateGameEffectIndicator(UIFactory uiFactory)
    {
        var panel = uiFactory.CreateIndicatorPanel();
        if (panel != null)
            panel.Init(effectCollection);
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
        if (factory.PlayerWin != null)
            factory.PlayerWin.ShowWhatToDoHint();
    }

    public override void OnExit()
    {
        if (checkWinEvent != null)
            checkWinEvent.RemoveListener(onWinCheck);
    }

    protected static void DeactivateGameEffects()
    {
        var effects = ServiceLocator.Get<IGameEffectService>();
        if (effects != null)
            effects.DeactivateAll();
    }
}
