/*
 * Opens the win, lose and exit windows in different game modes and checks what each one counts,
 * reports and commands. The mode has to be set before a window opens, because the counting keys
 * and the texts depend on it. Counts go to Prefs and to the analytics events, while button presses
 * end as state commands, which show up in the rig's journal after TickMachine.
 */
using Engine.Storage;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Windows;
using Game.UI.Windows.WinWindow;

namespace Game.Tests.UI.Windows;

public sealed class RoundEndWindowTests : IDisposable
{
    private readonly WindowsRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Room has neither event nor key: a win there must open the window without counting anything.
    /// </summary>
    [Theory]
    [InlineData(SceneId.Phase1, "collect_all_boddy_ep1", "win_phase1_count")]
    [InlineData(SceneId.Phase2, "collect_all_boddy_ep2", "win_episode_2_count")]
    [InlineData(SceneId.RedGreenLight, "win_red_green_round", "win_red_green_light_count")]
    [InlineData(SceneId.BabyPhase, "collect_all_boddy_ep3", "win_baby_phase_count")]
    [InlineData(SceneId.Room, null, null)]
    public void Each_win_counts_in_its_mode_key_and_a_next_body_press_chooses_it_once(SceneId mode, string winEvent, string key)
    {
        var config = new ConfigService();
        // The body types are read from the config below, and both services are registered before
        // the first window opens.
        config.Init();
        ServiceLocator.SetService(config);
        var progress = new ProgressService();
        ServiceLocator.SetService(progress);
        // The last available body type is taken, so a window that picked the first one whatever
        // was pressed would fail where there are several.
        var chosen = config.GetAvailableBodyTypes(mode)[^1];
        rig.Mode.SetMode(mode);

        // Opening the window is what counts a win. It is opened twice, so the stored number must
        // go from 1 to 2, and the step lets the first window disappear before the second one is
        // used.
        rig.Windows.OpenWindow(WindowIdentifierMap.WinWindow).Close();
        rig.Host.Step();
        var window = (WinWindow)rig.Windows.OpenWindow(WindowIdentifierMap.WinWindow);
        int selected = 0;
        window.NextGameSelected += () => selected++;

        if (key != null)
        {
            Assert.Equal(new[] { winEvent + " win_count=1", winEvent + " win_count=2" }, rig.Analytics.Events);
            Assert.Equal(2, Prefs.GetInt(key));
        }
        else
        {
            Assert.Empty(rig.Analytics.Events);
        }
        rig.Ui.Click("NextGame_" + chosen);
        Assert.Equal("New_Body_Selected:Body_" + chosen, rig.Analytics.Events[^1]);
        Assert.Equal(chosen, progress.CurrentBodyType);
        // One press must raise the event once, although the window had been opened and closed
        // before.
        Assert.Equal(1, selected);
    }

    [Theory]
    [InlineData(SceneId.RedGreenLight, true)]
    [InlineData(SceneId.Phase1, false)]
    public void The_lose_window_restarts_or_returns_and_counts_only_red_green_losses(SceneId mode, bool counts)
    {
        rig.Mode.SetMode(mode);
        rig.Windows.OpenWindow(WindowIdentifierMap.LoseWindow);
        rig.Ui.Click("LoseWindow/Panel/RestartButton");
        rig.TickMachine();
        Assert.Equal("enter ResetState from MainManuState", rig.Journal[^1]);

        // The interface is torn down and given a new root, so the second press reaches a fresh
        // window. The state machine is not reset, which is why the next journal entry comes from
        // ResetState.
        rig.Factory.Cleanup();
        rig.Host.Step();
        rig.Factory.CreateUIRoot();
        rig.Windows.OpenWindow(WindowIdentifierMap.LoseWindow);
        rig.Ui.Click("MainMenuButton");
        rig.TickMachine();
        Assert.Equal("enter ReturnToMainMenuState from ResetState", rig.Journal[^1]);

        // The window was opened twice, so a counted mode ends at 2 and any other leaves the key
        // unset, which reads as 0.
        Assert.Equal(counts ? 2 : 0, Prefs.GetInt(LoseWindow.LoseRedGreenCountKey));
        Assert.Equal(counts ? new[] { "lose_red_green_round lose_count=1", "lose_red_green_round lose_count=2" } : Array.Empty<string>(), rig.Analytics.Events);
    }

    /// <summary>
    /// One of the two texts is shown at a time; the baby phase has its own and the second phase
    /// uses the default.
    /// </summary>
    [Theory]
    [InlineData(SceneId.BabyPhase, false, true)]
    [InlineData(SceneId.Phase2, true, false)]
    public void The_exit_window_shows_the_mode_text_and_confirming_returns_to_the_menu(SceneId mode, bool defaultShown, bool babyShown)
    {
        rig.Mode.SetMode(mode);
        rig.Windows.OpenWindow(WindowIdentifierMap.ExitConfirm);
        Assert.Equal(defaultShown, rig.Ui.Find("DefaultText").ActiveSelf);
        Assert.Equal(babyShown, rig.Ui.Find("BabyPhaseText").ActiveSelf);

        rig.Ui.Click("ConfirmExitButton");
        rig.TickMachine();
        // Confirming also sets the mode back to the main menu, in addition to commanding the
        // return state.
        Assert.Equal(SceneId.MainMenu, rig.Mode.SceneId);
        Assert.Equal(new[] { "exit MainManuState", "stop MainManuState", "enter ReturnToMainMenuState from MainManuState" }, rig.Journal);
    }

    [Fact]
    public void The_exit_window_close_button_cancels_without_a_command()
    {
        var window = rig.Windows.OpenWindow(WindowIdentifierMap.ExitConfirm);
        rig.Ui.Click("ExitConfirmWindow/Panel/CloseButton");
        // The machine is ticked although nothing is expected, because a command sent by mistake
        // would not appear in the journal before that.
        rig.TickMachine();
        // The variable still holds the window's reference; it compares equal to null because
        // closing destroyed the object.
        Assert.True(window == null);
        Assert.Empty(rig.Journal);
    }
}
