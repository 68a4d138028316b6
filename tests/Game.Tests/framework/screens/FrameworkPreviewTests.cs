/*
 * Drives the pause and shop screens, the info pop-up and the scene loader inside a booted game, by
 * clicking named buttons, invoking event channels or calling the loader directly. xUnit builds a
 * new instance for each test, so the constructor boots a game each time and leaves it on the
 * preview's screens scene. The tests then check effects: the time scale, the HUD, the log and the
 * number of analytics events sent.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Tests.Core.States;
using Platform.Analytics;

namespace Game.Tests.Framework.Screens;

/// <summary>The framework screens, pop-up and loader, in the preview scene reached from the booted menu.</summary>
public sealed class FrameworkPreviewTests : IDisposable
{
    private readonly MenuBoot game = new(served: false);

    public FrameworkPreviewTests()
    {
        Assert.True(game.RunUntilMenu());
        SceneLoader.Instance.LoadScene(FrameworkPreviewScene.Name);
        // The scene waited for is not the one asked for: the preview scene goes on to load the
        // screens scene by itself.
        Assert.True(game.Host.RunUntil(() => SceneLoader.CurrentSceneName == FrameworkPreviewScene.ScreensName, 300));
        game.Host.Step(2);
    }

    public void Dispose() => game.Dispose();

    private UIController Controller => EngineObject.FindObjectOfType<UIController>();

    /// <summary>
    /// Includes inactive objects, because a test may look a screen up before it has been opened.
    /// Returns null when no screen has the name.
    /// </summary>
    private UIScreen Screen(string name)
    {
        foreach (var screen in EngineObject.FindObjectsOfType<UIScreen>(includeInactive: true))
            if (screen.SceneObject.Name == name)
                return screen;
        return null;
    }

    /// <summary>
    /// Gives a count, not just presence, so that an event reported twice fails a test expecting 1.
    /// </summary>
    private int Sent(string name) => HostedAnalytics.Client.Named(name).Count();

    [Fact]
    public void The_pause_screen_stops_time_and_hides_the_hud_and_closing_it_resumes()
    {
        game.Ui.Click("PauseButton");
        game.Host.Step(1);
        Assert.True(Screen(FrameworkPreviewScene.PauseScreenName).SceneObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Controller.HUD.ActiveSelf);

        game.Ui.Click("CloseButton");
        game.Host.Step(1);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(Controller.HUD.ActiveSelf);
        Assert.Empty(Controller.OpenedScreens);
    }

    [Fact]
    public void Screens_of_another_layer_close_first_and_the_first_open_is_reported_once()
    {
        var pause = LoadChannel("Framework/Preview/OpenPauseGame");
        var shop = LoadChannel("Framework/Preview/OpenPreviewShop");
        pause.Invoke();
        // A request for a screen that is already open must not add it to the list a second time.
        pause.Invoke();
        Assert.Single(Controller.OpenedScreens);
        shop.Invoke();
        // No Step comes between the request and these checks, so the switch has to be complete
        // when Invoke returns. The time scale of 1 shows that the pause screen was really closed,
        // while the HUD stays hidden for the shop.
        Assert.Equal(new[] { Screen(FrameworkPreviewScene.ShopScreenName) }, Controller.OpenedScreens);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Controller.HUD.ActiveSelf);

        Screen(FrameworkPreviewScene.ShopScreenName).Close();
        pause.Invoke();
        // The pause screen has now been opened twice, with time stopped again, yet its event still
        // counts 1.
        Assert.Equal(1, Sent("UI_PAUSEGAME_OPENED"));
        Assert.Equal(1, Sent("UI_PREVIEWSHOP_OPENED"));
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_screen_closed_twice_or_the_pop_up_closed_unopened_leaves_the_next_request_working()
    {
        var pauseScreen = Screen(FrameworkPreviewScene.PauseScreenName);
        var popup = EngineObject.FindObjectOfType<InfoPopup>(includeInactive: true);
        LoadChannel("Framework/Preview/OpenPauseGame").Invoke();
        pauseScreen.Close();
        // The second Close and the Close of a pop-up never opened are both surplus. If either left
        // state behind, the next request could fail to stop time or hide the HUD.
        pauseScreen.Close();
        popup.Close();
        LoadChannel("Framework/Preview/OpenPauseGame").Invoke();
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(Controller.HUD.ActiveSelf);
    }

    [Fact]
    public void The_pop_up_confirm_runs_its_action_and_closes()
    {
        game.Ui.Click("PopupButton");
        game.Host.Step(1);
        var popup = EngineObject.FindObjectOfType<InfoPopup>(includeInactive: true);
        Assert.True(popup.SceneObject.ActiveSelf);
        Assert.Equal(FrameworkPreviewScene.PopupMessage, popup.description.Text);
        game.Ui.Click("ConfirmButton");
        game.Host.Step(1);
        Assert.Contains(FrameworkPreviewScene.ConfirmedLine, game.Log.Messages);
        Assert.False(popup.SceneObject.ActiveSelf);
        // Contains shows that the action ran; Single adds that one confirm ran it only once.
        Assert.Single(game.Log.Messages, m => m == FrameworkPreviewScene.ConfirmedLine);
    }

    [Fact]
    public void The_load_button_loads_behind_the_loading_screen_and_reports_both_moments()
    {
        game.Ui.Click("LoadSceneButton");
        // One frame in, the load is under way: the old scene is still current, the loading screen
        // covers it and the start has been reported.
        game.Host.Step(1);
        Assert.True(SceneLoader.Instance.IsLoading);
        Assert.Equal(FrameworkPreviewScene.ScreensName, SceneLoader.CurrentSceneName);
        Assert.True(EngineObject.FindObjectOfType<SceneLoader>().loadingScreen.ActiveSelf);
        Assert.Equal(1, Sent("SCENE_LOAD_STARTED_FRAMEWORKPREVIEWTARGET"));

        Assert.True(game.Host.RunUntil(() => SceneLoader.CurrentSceneName == FrameworkPreviewScene.TargetName, 300));
        Assert.Equal(1, Sent("SCENE_LOAD_ENDED_FRAMEWORKPREVIEWTARGET"));
        Assert.False(SceneLoader.Instance.loadingScreen.ActiveSelf);
    }

    [Fact]
    public void A_missing_scene_or_a_second_load_is_refused_and_the_screen_comes_down()
    {
        SceneLoader.Instance.LoadScene("No Such Scene");
        game.Host.Step(1);
        Assert.False(SceneLoader.Instance.loadingScreen.ActiveSelf);
        // The refusal names the scene in the log. The valid load that follows shows that the
        // loader is still usable after it.
        Assert.Contains(game.Log.Messages, m => m.Contains("No Such Scene"));

        SceneLoader.Instance.LoadScene(FrameworkPreviewScene.TargetName);
        // Asked for while the first load is running. It must be ignored, which the single start
        // event confirms.
        SceneLoader.Instance.LoadScene(FrameworkPreviewScene.TargetName);
        Assert.True(game.Host.RunUntil(() => SceneLoader.CurrentSceneName == FrameworkPreviewScene.TargetName, 300));
        Assert.Equal(1, Sent("SCENE_LOAD_STARTED_FRAMEWORKPREVIEWTARGET"));
    }

    /// <summary>
    /// The first two cases fall on a half: 12.5 goes down to 12 and 37.5 up to 38, the even
    /// neighbour each time. Rounding halves away from zero would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.9f, "90%")]
    public void Progress_shows_as_a_percentage_rounded_to_even(float progress, string text)
        => Assert.Equal(text, SceneLoader.PercentText(progress));

    private static UIVoidEventChannel LoadChannel(string path) => Resources.Load<UIVoidEventChannel>(path);
}
