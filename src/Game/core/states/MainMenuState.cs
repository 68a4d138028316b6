using BrantelFramework;
using Engine;
using Game.UI.Windows.MainMenu;
using Vantor;

namespace Game.Core;

/// <summary>
/// The main menu (identifier "MainManuState"). The menu music and the ad-break manager start at once; the
/// window waits for remote configuration, because the remote keys choose the window and the leaderboard.
/// Every step is guarded on its own: a failing one is logged with its name and the menu still comes up.
/// The remote fetch may finish while the first scene transition is still under way; the window then waits
/// for the transition, since a UI root built in the scene being left would go with it.
/// </summary>
public sealed class MainMenuState : BaseGameState
{
    private readonly OnEnteredMainMenuEvent onEnteredMainMenuEvent;
    private static readonly Func<bool> IsLoadingLevel = SceneLoaderBase.IsLoadingLevel;

    private readonly Action onRemoteLoadingDone;
    private bool waitsForRemote;
    private int visit;

    public MainMenuState(OnEnteredMainMenuEvent onEnteredMainMenuEvent)
    {
        this.onEnteredMainMenuEvent = onEnteredMainMenuEvent;
        onRemoteLoadingDone = ZEZConfigManager_OnRemoteLoadingDone;
    }

    public override int Id => GameStateIdentifierMap.MainManuState;

    public override void Enter(int from, int to)
    {
        visit++;
        SceneManager.ActiveSceneChanged += MainMenuReturn.OnActiveSceneChanged;
        DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));
        Guard("menu music", PlayMenuMusic);
        Guard("countdown ads manager", CreateCountdownAdsManager);

        if (ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager_OnRemoteLoadingDone();
            return;
        }
        waitsForRemote = true;
        ZEZConfigManager.OnRemoteLoadingDone += onRemoteLoadingDone;
    }

    public void ZEZConfigManager_OnRemoteLoadingDone()
    {
        StopWaitingForRemote();
        if (SceneLoaderBase.IsLoadingLevel())
        {
            ShowMenuAfterTransition(visit).Forget();
            return;
        }
        ShowMenu();
    }

    private async Task ShowMenuAfterTransition(int enteredVisit)
    {
        await FrameTask.WaitWhile(IsLoadingLevel);
        // Left (or left and entered again) meanwhile: that visit builds its own menu.
        if (enteredVisit != visit)
            return;
        ShowMenu();
    }

    private void ShowMenu()
    {
        Guard("main menu window", OpenMainMenuWindow);
        Guard("leaderboard", CreateLeaderboard);
        Guard("loading screen", HideLoadingScreen);
        Guard("entered-main-menu channel", SendGameReady);
    }

    /// <summary>Raises the entered-main-menu channel when the description supplied one.</summary>
    public void SendGameReady()
    {
        if (onEnteredMainMenuEvent != null)
            onEnteredMainMenuEvent.Invoke();
    }

    public override void OnExit()
    {
        // A menu left before the remote fetch (or the scene transition) finished must not build its window
        // into the next state.
        visit++;
        SceneManager.ActiveSceneChanged -= MainMenuReturn.OnActiveSceneChanged;
        StopWaitingForRemote();
        var uiFactory = ServiceLocator.Get<UIFactory>();
        if (uiFactory != null)
            uiFactory.Cleanup();
    }

    /// <summary>The window the remote flag CustomeLobby selects: the second layout when on, else the first.</summary>
    public static int MainMenuWindowId()
        => RemoteFlag.IsOn(RemoteConfigType.CustomeLobby) ? WindowIdentifierMap.MainMenu_Ver2 : WindowIdentifierMap.MainMenu;

    private static void PlayMenuMusic()
    {
        var music = Required<IBackgroundMusicService>();
        music.Stop();
        // The menu plays the first episode's clip.
        music.SetMusicClipForLevel(SceneId.Phase1);
        music.Play();
    }

    private static void CreateCountdownAdsManager() => Required<GameFactory>().CreateCountdownAdsManager();

    private static void OpenMainMenuWindow()
    {
        var uiFactory = Required<UIFactory>();
        uiFactory.CreateUIRoot();
        uiFactory.GetMainMenuWindow(MainMenuWindowId());
    }

    private static void CreateLeaderboard()
    {
        Required<GameFactory>().CreateLeaderboardManager();
        Required<UIFactory>().TryCreateLeaderboardForMainMode(false);
    }

    private static void HideLoadingScreen()
    {
        if (MainCanvas.Instance == null)
            throw new InvalidOperationException("no MainCanvas in the world");
        MainCanvas.Instance.LoadingScreenHide();
    }

    private void StopWaitingForRemote()
    {
        if (!waitsForRemote)
            return;
        waitsForRemote = false;
        ZEZConfigManager.OnRemoteLoadingDone -= onRemoteLoadingDone;
    }

    private static T Required<T>() where T : class
        => ServiceLocator.Get<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not registered");

    private static void Guard(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[MainMenuState] " + step);
        }
    }
}
