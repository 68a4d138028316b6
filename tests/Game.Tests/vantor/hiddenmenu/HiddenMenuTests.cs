/*
 * Checks the way into the developer menu and what its main controls do, and supplies the opening
 * steps that other test classes reuse. OpenMenu boots a game and hands it to OpenMenuOn, which
 * reaches the main menu, waits for the ads manager, taps the hidden spot, passes the password gate
 * and waits for the window to be built. The caller owns the returned MenuBoot and disposes it.
 * Waits go through RunUntil with a limit, so a step that never happens fails an assertion instead
 * of hanging the run. The two theories at the end call static functions and need no game.
 */
using Engine;
using Engine.Storage;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;

namespace Game.Tests.Vantor.HiddenMenu;

public sealed class HiddenMenuTests
{
    /// <summary>
    /// Read from the build settings, so the tests follow a changed code as long as it keeps its
    /// four characters.
    /// </summary>
    static string Code => ProjectSettingsContent.BuildSetting("HiddenMenuAccessCode");

    static void Tap(MenuBoot game, int times)
    {
        for (int i = 0; i < times; i++) game.Ui.Click(HiddenMenuContent.SpotName);
    }

    // The gate's scene comes through a covered scene change, which may show an interstitial first.
    static bool GateUp(MenuBoot game) => game.Host.RunUntil(() => game.Ui.Find("Password") != null && game.Ui.IsReachable("Password"), 60 * 15);

    /// <summary>Boots to the main menu, taps the hidden spot open, types the build's code and waits for the built menu.</summary>
    internal static MenuBoot OpenMenu(Action beforeBoot = null)
    {
        var game = new MenuBoot(served: false, beforeBoot: beforeBoot);
        OpenMenuOn(game);
        return game;
    }

    /// <summary>Scrolls the menu to its end, where the rating and store page is.</summary>
    internal static void ScrollToRatingPage(MenuBoot game)
    {
        HiddenInformation.HiddenWindow.current.mainScrollRect.VerticalNormalizedPosition = 0f;
        game.Host.Step(2);
        // Checked here so that a page added below this one fails with a clear message, not at some
        // later click in a caller's test.
        Assert.True(game.Ui.IsReachable("StoreInfo") && game.Ui.IsReachable("RateMeDialogue"), "the rating page stayed off screen");
    }

    /// <summary>The same on a game already booted (a reboot, say).</summary>
    internal static void OpenMenuOn(MenuBoot game)
    {
        Assert.True(game.RunUntilMenu());
        // A tester opens the menu once the ads manager is up (it comes a few seconds after start).
        Assert.True(game.Host.RunUntil(() => AdsManager.current != null && AdsManager.current.IsInitialized, 900), "no ads manager");
        // Six is the exact number that opens the gate; five leave it shut, as the tap test shows.
        Tap(game, 6);
        Assert.True(GateUp(game), "no gate");
        // Typing does not submit, so it is the Enter button that sends the code.
        game.Ui.Type("Password", Code, submit: false);
        game.Ui.Click("Enter");
        // The window can exist before its controls do, so IsBuilt is awaited as well as the
        // instance.
        Assert.True(game.Host.RunUntil(() => HiddenInformation.HiddenWindow.current != null && HiddenInformation.HiddenWindow.current.IsBuilt, 60), "no menu");
    }

    [Fact]
    public void Taps_open_the_gate_only_on_the_sixth_within_a_series()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        Tap(game, 5);
        game.Host.Step(3);
        Assert.Null(game.Ui.Find("Password"));
        // The pause ends the first series. Were it still running, the single tap that follows
        // would be its sixth and would open the gate.
        game.Host.StepSeconds(8.5f);
        Tap(game, 1);
        game.Host.Step(3);
        Assert.Null(game.Ui.Find("Password"));
        // These five join the lone tap before them: 1 + 5 = 6 within one series.
        Tap(game, 5);
        Assert.True(GateUp(game));
        Assert.Equal(HiddenInformation.SceneName, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_wrong_code_does_nothing_and_the_code_is_never_logged()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        Tap(game, 6);
        Assert.True(GateUp(game));
        // A second guess is used if the build's code happens to equal the first, so the entry is
        // wrong whatever the code is.
        var wrong = Code == "0000" ? "1111" : "0000";
        game.Ui.Type("Password", wrong, submit: false);
        game.Ui.Click("Enter");
        game.Host.Step(5);
        Assert.NotNull(game.Ui.Find("Password"));
        Assert.Null(HiddenInformation.HiddenWindow.current);
        // The wrong entry has the same length as the code, so it is refused for its content and
        // not for its length.
        Assert.Equal(4, Code.Length);
        // The test itself types only the wrong entry, so the real code could get into the log only
        // from the program.
        Assert.DoesNotContain(game.Log.Messages, m => m.Contains(Code, StringComparison.Ordinal));
    }

    [Fact]
    public void The_menu_shows_its_information_and_extensions_and_Close_returns_to_a_working_menu()
    {
        using var game = OpenMenu();
        var info = game.Ui.ReadText("BuildInfo");
        // The version is written out here and has to follow the build's version.
        Assert.Contains("Brindle: <b>7.11.0</b>", info);
        Assert.Contains("Inter delay:", info);
        foreach (var name in new[] { "Debug Vantor", "Unlock progress", "Debug Ads", "TestHelper", "Interstitial", "Open Debugger 0", "ValidateAd" })
            Assert.True(game.Ui.Find(name) != null, name);
        Assert.Contains(EngineObject.FindObjectsOfType<Label>(), l => l.Text == "Enable Music");
        // Opening the menu sets the interval to zero, so the interstitial button below does not
        // have to wait out a delay.
        Assert.Equal(0f, MediationSdk.Settings.InterstitialInterval);

        // The button can show only an ad that is loaded, so readiness comes first; two more frames
        // let the label catch up.
        Assert.True(game.Host.RunUntil(AdsManager.IsInterstitialReady, 900), "no interstitial loaded");
        game.Host.Step(2);
        Assert.Equal("Ready", game.Ui.ReadText("InterstitialReady"));
        game.Ui.Click("Interstitial");
        Assert.True(game.Host.RunUntil(() => MediationSdk.Overlay.IsVisible, 120), "no interstitial");
        Assert.True(game.Host.RunUntil(() => !MediationSdk.Overlay.IsVisible, 1200));

        game.Ui.Click("TestHelper");
        // The helper is created here and looked for again after Close and in the first phase: it
        // must outlive the menu's scene.
        Assert.True(HiddenInformation.TestHelper.Exists);
        game.Host.Step(2);
        Assert.True(GuiSystem.For(game.Host.World).Shows("Hide"));

        game.Ui.Click("Close");
        Assert.True(game.RunUntilMenu(), "no menu after Close; state " + game.Machine.CurrentStateId);
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600));
        game.Host.StepSeconds(2f);
        Assert.True(HiddenInformation.TestHelper.Exists);
        Assert.NotNull(GuiSystem.For(game.Host.World).TextContaining("FPS: "));
    }

    [Fact]
    public void Rate_app_launches_the_review_behind_the_please_wait_panel_which_goes_when_the_review_ends()
    {
        using var game = OpenMenu();
        game.Ui.Click("RateApp");
        var flow = global::Platform.Review.InAppReviewFlow.Current;
        Assert.Equal(1, flow.Requests);
        // The panel covers the time before the review appears, so it must be up straight after the
        // click and still be there once the review is showing.
        Assert.True(WarningPanel.IsShown);
        Assert.True(game.Host.RunUntil(() => flow.IsShowing, 120));
        Assert.True(WarningPanel.IsShown);
        // Both conditions must hold in the same frame, which allows the panel to leave a little
        // later than the review.
        Assert.True(game.Host.RunUntil(() => !flow.IsShowing && !WarningPanel.IsShown, 60 * 4));
    }

    [Fact]
    public void Clear_data_empties_the_preferences()
    {
        using var game = OpenMenu();
        // Written after the menu is open, so the key surely exists until the button is clicked.
        Prefs.SetString("probe", "x");
        game.Ui.Click("ClearData");
        Assert.False(Prefs.HasKey("probe"));
    }

    [Fact]
    public void The_overlay_counts_errors_but_not_warnings()
    {
        using var game = OpenMenu();
        game.Ui.Click("TestHelper");
        game.Host.Step(2);
        // The warning has to come before the error: once an error is counted the line is on
        // screen, and its absence could no longer be tested.
        Log.Warning("a warning");
        game.Host.Step(2);
        Assert.False(GuiSystem.For(game.Host.World).Shows("ERRORS:"));
        Log.Error("an error");
        game.Host.Step(2);
        Assert.True(GuiSystem.For(game.Host.World).Shows("ERRORS: 1"));
        game.Ui.ClickGui("Click to copy");
        // The copied text lists the message behind a "-- " prefix.
        Assert.Contains("-- an error", Clipboard.Text);
    }

    /// <summary>
    /// The height is 70 for each row plus 70 more. Nine utilities in landscape fill two rows of
    /// seven, so (2 + 1) * 70 = 210; in portrait they need three rows of four, so (3 + 1) * 70 =
    /// 280. With none, the single 70 remains.
    /// </summary>
    [Theory]
    [InlineData(9, false, 210f)]
    [InlineData(9, true, 280f)]
    [InlineData(7, false, 140f)]
    [InlineData(0, false, 70f)]
    public void Utility_rows_hold_seven_in_landscape_and_four_in_portrait(int utilities, bool portrait, float height)
        => Assert.Equal(height, HiddenInformation.HiddenWindow.ControlLinesHeight(utilities, portrait));

    /// <summary>
    /// One value from each band: red, orange and plain text without a tag. The limits lie somewhere
    /// from 12 to 30 and from 30 to 60; these rows do not pin them down.
    /// </summary>
    [Theory]
    [InlineData(12, "<color=red>12</color>")]
    [InlineData(30, "<color=orange>30</color>")]
    [InlineData(60, "60")]
    public void The_frame_rate_is_coloured_by_its_band(int fps, string text)
        => Assert.Equal(text, HiddenInformation.TestHelper.FpsText(fps));
}
