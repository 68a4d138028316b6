using BrantelFramework;
using Engine;
using Game.Gameplay.Player;
using Game.Services;
using Game.UI.Windows.WinWindow;

namespace Game.Core;

/// <summary>
/// The end of a won round: opens the win window, stops the ad-break countdown, freezes the player, adds the
/// mode's reward to the saved score, and moves on to the reset once the player picks the next character.
/// </summary>
public abstract class MainModeVictoryState : BaseGameState
{
    protected readonly int rewardAmount;
    protected readonly PlayerScoreVariable playerScore;
    private readonly Action onNextGameSelected;
    private WinWindow winWindow;

    protected MainModeVictoryState(int rewardAmount, PlayerScoreVariable playerScore)
    {
        this.rewardAmount = rewardAmount;
        this.playerScore = playerScore;
        onNextGameSelected = OnNextGameSelected;
    }

    public override void Enter(int from, int to)
    {
        DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));
        ShowWinWindow();
        StopAdByTimer();
        FreezePlayer();
        TakePlayerOutOfPlay();
        AddScore(rewardAmount);
        Save();
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null && playerScore != null)
            analytics.NewDesignEvent("Player Win", playerScore.Value);
    }

    /// <summary>Opens the win window and listens for the next character; a missing window leaves only a forced exit.</summary>
    public void ShowWinWindow()
    {
        var windows = ServiceLocator.Get<WindowService>();
        var window = windows == null ? null : windows.OpenWindow(WindowIdentifierMap.WinWindow);
        if (window is WinWindow win && win != null)
        {
            winWindow = win;
            winWindow.NextGameSelected += onNextGameSelected;
        }
        else
            Log.Warning("[" + GetType().Name + "] No win window opened; the round can only be left from the menu");
    }

    public void StopAdByTimer()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null && factory.CountdownAdsManager != null)
            factory.CountdownAdsManager.Stop();
    }

    public void OnNextGameSelected() => EndState();

    public override void OnExit()
    {
        if (winWindow != null)
            winWindow.NextGameSelected -= onNextGameSelected;
        winWindow = null;
    }

    protected static void FreezePlayer()
    {
        var input = ServiceLocator.Get<WebInputService>();
        if (input != null)
            input.SetPlayerMoveEnabled(false);
    }

    /// <summary>The winner stands frozen at the finish while the level goes on: nothing may kill or hit it now.</summary>
    protected static void TakePlayerOutOfPlay()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null && factory.PlayerWin != null)
            factory.PlayerWin.MarkRoundWon();
    }

    protected void AddScore(int amount)
    {
        if (playerScore != null)
            playerScore.Value += amount;
    }

    protected static void Save()
    {
        var global = GlobalData.Instance;
        if (global != null && global.Saver != null)
            global.Saver.Save();
        else
            Log.Error("[Victory] No save file to write the win to");
    }
}
