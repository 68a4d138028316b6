/*
 * Boots the game through MenuBoot and follows it from InitServicesState into MainManuState, then
 * through failing services, mode buttons and a return to the menu. Faults and listeners go in
 * through the beforeBoot callback, so they are in place before start-up reaches the code they
 * affect. The tests then advance the host and read the machine's state, the ServiceLocator, the
 * window and the captured log. The menu state becomes current before its window exists, so a test
 * that needs the window or its buttons has to wait with RunUntilMenu.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Services;
using Platform.OnlineServices;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Core.States;

/// <summary>The real boot from "InitScene" through the start-up state into the main menu.</summary>
public sealed class StartUpToMainMenuTests : CoreTestBase
{
    private static readonly string[] ModeButtons =
    {
        "Phase1Button", "Phase2Button", "RedGreenLightButton", "BabyPhaseButton", "PrisonEscapeButton",
        "MountainBallsButton", "RoomButton", "LoveStoryButton", "EscapeHeadButton", "FloorLavaButton",
    };

    /// <summary>
    /// Without a remote config the boot must pick the same window as with LobbyOff; LobbyOn
    /// switches to MainMenuWindow_Ver2. Both windows have to offer the whole ModeButtons list.
    /// </summary>
    [Theory]
    [InlineData(null, "MainMenuWindow")]
    [InlineData(MenuBoot.LobbyOff, "MainMenuWindow")]
    [InlineData(MenuBoot.LobbyOn, "MainMenuWindow_Ver2")]
    public void The_boot_ends_in_the_remote_chosen_main_menu_with_every_mode_button_clickable(string remoteConfig, string window)
    {
        using var game = new MenuBoot(remoteConfig);

        Assert.True(game.RunUntilMenu());

        Assert.Equal(window, game.Window.SceneObject.Name);
        foreach (var button in ModeButtons)
            Assert.True(game.Ui.IsReachable(button), button + " is not reachable");
        // The first state has no predecessor, so its line ends straight after "from ".
        Assert.Equal(new[] { "InitServicesState from ", "MainManuState from InitServicesState" }, game.EnterLines());
        Assert.Equal(S.MainManuState, game.Machine.CurrentStateId);
        Assert.DoesNotContain(game.Log.Errors, e => e.Contains("[InitServicesState]") || e.Contains("[MainMenuState]"));
    }

    [Fact]
    public void Start_up_registers_every_service_and_ticks_them_in_order()
    {
        using var game = new MenuBoot();
        Assert.True(game.RunUntilMenu());

        // The list keeps the order in which the update service hands out its members. Registering
        // a service earlier or later, or adding another one that ticks, therefore breaks the
        // comparison below.
        var ticked = new List<Type>();
        foreach (var member in ServiceLocator.Get<IUpdateService>().GetObjectsByPredicate(_ => true))
            ticked.Add(member.GetType());
        Assert.Equal(new[]
        {
            typeof(GameStateMachine), typeof(MoveLockService), typeof(CameraLockService), typeof(ObjectsCullingService),
            typeof(Game.Gameplay.Player.WebInputService), typeof(RewardBoosterService), typeof(Game.Gameplay.Player.GameEffectService), typeof(Game.Gameplay.Player.GestureService),
        }, ticked);
        // TimerService runs on the fixed update and so must be missing from the list above.
        // Assert.Single also returns the one member, which is then checked for its type.
        var fixedMembers = new List<IFixUpdatable>(ServiceLocator.Get<IFixUpdateService>().GetObjectsByPredicate(_ => true));
        Assert.IsType<TimerService>(Assert.Single(fixedMembers));

        Assert.NotNull(ServiceLocator.Get<GameAnalyticService>());
        Assert.IsType<MediationAdsService>(ServiceLocator.Get<IAdsService>());
        Assert.IsType<Game.UI.FakeLeaderboardService>(ServiceLocator.Get<Game.UI.ILeaderboardService>());
        Assert.NotNull(ServiceLocator.Get<Game.Gameplay.World.RedGreenLightFactory>());
        Assert.True(ServiceLocator.Get<Game.QuestsModule.DailyQuestsController>() != null);
        Assert.True(FrameworkAssets.LoadVariable<BrantelFramework.BoolVariable>(FrameworkAssets.IsMobile).Value);
    }

    [Fact]
    public void The_menu_is_entered_before_the_remote_fetch_ends_and_shows_only_after_it()
    {
        // The listener is added before the boot so that a raise that came too early would be
        // counted as well: 0 is expected on entering the state and 1 once the menu shows.
        int raised = 0;
        using var game = new MenuBoot(beforeBoot: () =>
            FrameworkAssets.LoadChannel<OnEnteredMainMenuEvent>(FrameworkAssets.MainMenuEnteredChannel).AddListener(() => raised++));

        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.MainManuState, 600));
        // The menu state is current while the remote config is still loading. At this point the
        // loading screen covers the game and no window exists, yet the ads manager has been
        // created.
        Assert.False(ZEZConfigManager.RemoteLoadingDone);
        Assert.True(game.Window == null);
        Assert.True(game.LoadingScreenUp);
        Assert.True(ServiceLocator.Get<GameFactory>().CountdownAdsManager != null);
        Assert.Equal(0, raised);

        Assert.True(game.RunUntilMenu());
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Online_services_that_fail_or_never_answer_are_logged_and_the_menu_still_comes(bool hang)
    {
        using var game = new MenuBoot(beforeBoot: () =>
        {
            // With Hang the wait has to be ended by the timeout; with FailWith it ends with an
            // error whose text must reach the log.
            if (hang) OnlineServicesCore.Current.Hang = true;
            else OnlineServicesCore.Current.FailWith = "no network";
        });

        // The limit lies 5 seconds beyond the start-up timeout, so the hanging case can run into
        // the timeout and still have time to bring up the menu.
        Assert.True(game.RunUntilMenu(InitServicesState.OnlineServicesTimeoutSeconds + 5f));

        string expected = hang ? "Online services did not answer within 5 s; going on without them" : "no network";
        Assert.Contains(game.Log.Errors, e => e.EndsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_failing_start_up_step_is_logged_by_name_and_start_up_stays_where_it_stopped()
    {
        // A resource that loads as null makes the UIFactory step fail, and the log must give the
        // step by that name.
        using var game = new MenuBoot(beforeBoot: () => Resources.Register(UIFactoryStaticData.ResourcePath, () => null));

        // The menu never comes in this test, so it runs a fixed number of steps instead of waiting
        // for a condition.
        game.Host.Step(120);

        Assert.Contains(game.Log.Errors, e => e.Contains("[InitServicesState] start-up stopped at step 'UIFactory'"));
        Assert.Equal(S.InitServicesState, game.Machine.CurrentStateId);
        // This service is still unregistered, which shows that start-up did not carry on past the
        // failed step.
        Assert.Null(ServiceLocator.Get<GameModeInfoService>());
    }

    // The modes that are not all built yet: a button whose load state the machine lacks must leave the player
    // in the menu with a warning; one whose state exists is covered by that mode's own tests.
    [Theory]
    [InlineData("RedGreenLightButton", S.LoadRedGreenLightState)]
    [InlineData("PrisonEscapeButton", S.LoadPrisonState)]
    [InlineData("MountainBallsButton", S.LoadMountainBallsState)]
    [InlineData("RoomButton", S.LoadRoomState)]
    public void A_mode_whose_load_state_is_not_built_yet_warns_and_keeps_the_menu(string button, int loadState)
    {
        using var game = new MenuBoot();
        Assert.True(game.RunUntilMenu());
        // When the machine has the load state, the row passes without clicking, because the
        // warning is expected only for a state it lacks.
        if (game.Machine.HasState(loadState))
            return;
        var window = game.Window;

        game.Ui.Click(button);
        game.Host.Step(3);

        Assert.Contains("Don't have state with id " + loadState, game.Log.Messages);
        Assert.Equal(S.MainManuState, game.Machine.CurrentStateId);
        // The variable still holds the window from before the click, so this shows that the window
        // survived and was not built again.
        Assert.True(window != null);
        Assert.True(game.Ui.IsReachable("Phase1Button"));
    }

    [Fact]
    public void Returning_to_the_menu_goes_through_the_reset_and_keeps_the_one_countdown_ads_manager()
    {
        using var game = new MenuBoot(MenuBoot.LobbyOn);
        Assert.True(game.RunUntilMenu());
        var firstWindow = game.Window;
        var adsManager = ServiceLocator.Get<GameFactory>().CountdownAdsManager;
        // Clearing the log drops the lines of the boot, so the list below holds just the two
        // transitions of the return.
        game.Log.Clear();

        game.Machine.Command(S.ReturnToMainMenuState);
        game.Host.Step(4);

        Assert.Equal(new[] { "ResetState from ReturnToMainMenuState", "MainManuState from ResetState" }, game.EnterLines());
        // The variable is not reassigned, so it can equal null only because the engine's == treats
        // a destroyed object as null. Assert.Null compares the reference and would fail here.
        Assert.True(firstWindow == null);
        Assert.Equal("MainMenuWindow_Ver2", game.Window.SceneObject.Name);
        Assert.Single(EngineObject.FindObjectsOfType<Game.UI.Windows.MainMenu.MainMenuWindow>());
        // The menu is entered a second time, and a manager created on each entry would show up
        // here as two. The next line checks that GameFactory still holds the first one.
        Assert.Single(EngineObject.FindObjectsOfType<CountdownAdsManager>());
        Assert.True(adsManager == ServiceLocator.Get<GameFactory>().CountdownAdsManager);
        Assert.True(game.Ui.IsReachable("Phase1Button"));
    }
}
