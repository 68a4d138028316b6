/*
 * Covers the developer tools added at boot: the win button, the debug panel with its speed switch,
 * the screenshot key and the frame rate label, plus the word parser for identifiers. Boot sets the
 * option and runs the game to the menu, and the tests then act through clicks, held keys or event
 * channels and step the host to let the effect arrive. The round tests first enter the episode
 * from the menu and wait for its in-progress state.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Game.UI.Windows.WinWindow;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.Core.Debug;

public class DeveloperToolsTests
{
    private static MenuBoot Boot(bool devTools = true)
    {
        // The option is set in the callback before boot because the tools are added, or left out,
        // while the game starts.
        var game = new MenuBoot(served: false, beforeBoot: () => Application.DeveloperTools = devTools);
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        return game;
    }

    [Fact]
    public void The_win_button_wins_the_first_episode_round_into_the_win_window()
    {
        using var game = Boot();
        // Outside a round the button does nothing.
        game.Ui.Click(DeveloperToolsContent.WinButtonName);
        // Three frames leave time for a wrongly accepted click to change the state before it is
        // checked.
        game.Host.Step(3);
        Assert.Equal(S.MainManuState, game.Machine.CurrentStateId);

        game.Ui.Click("Phase1Button");
        // The 600 bounds the wait, so a load that never finishes fails the test instead of hanging
        // it.
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.PhaseOneInProgressState, 600));
        game.Host.Step(5);
        game.Ui.Click(DeveloperToolsContent.WinButtonName);
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.PhaseOneVictoryState, 30));
        Assert.True(game.Host.RunUntil(() => EngineObject.FindObjectOfType<WinWindow>() != null, 120), "no win window");
    }

    [Fact]
    public void Without_the_option_no_tool_is_added()
    {
        using var game = Boot(devTools: false);
        Assert.True(SceneObject.Find(DeveloperToolsContent.CanvasName) == null);
        Assert.True(EngineObject.FindObjectOfType<TakeScreenshot>() == null);
    }

    [Theory]
    [InlineData(S.BabyPhaseInProgressState, S.BabyPhaseVictoryState)]
    [InlineData(S.PhaseOneInProgressState, S.PhaseOneVictoryState)]
    [InlineData(S.PhaseTwoInProgressState, S.PhaseTwoVictoryState)]
    [InlineData(S.RedGreenInProgressState, S.RedGreenVictoryState)]
    [InlineData(S.MainManuState, 0)]
    [InlineData(S.PhaseOneVictoryState, 0)]
    public void Win_commands_the_victory_of_the_round_in_progress_only(int current, int victory)
        => Assert.Equal(victory, DebugWin.VictoryOf(current));

    [Fact]
    public void Holding_the_chord_toggles_the_debug_panel_about_three_times_a_second()
    {
        using var game = Boot();
        int opened = 0, closed = 0;
        var panel = game.Ui.Find(DeveloperToolsContent.DebugPanelName);
        FrameworkAssets.LoadChannel<BrantelFramework.UIVoidEventChannel>(DeveloperToolsContent.OpenDebugChannel).AddListener(() => opened++);
        FrameworkAssets.LoadChannel<BrantelFramework.UIVoidEventChannel>(DeveloperToolsContent.CloseDebugChannel).AddListener(() => closed++);

        game.Host.Input.Hold(KeyCode.Alpha2);
        game.Host.Input.Hold(KeyCode.Alpha4);
        game.Host.StepSeconds(1f);
        // Two of the three keys held for a whole second must do nothing; the chord needs 2, 4 and
        // 6 together.
        Assert.Equal(0, opened + closed);

        game.Host.Input.Hold(KeyCode.Alpha6);
        game.Host.Step(1);
        Assert.Equal(1, opened);
        Assert.True(panel.ActiveSelf);
        game.Host.StepSeconds(1f);
        // The first toggle has already happened, so two or three more within the second make a
        // total of 3 or 4.
        Assert.InRange(opened + closed, 3, 4);
        game.Host.Input.ReleaseAll();
        bool shown = panel.ActiveSelf;
        game.Host.StepSeconds(1f);
        Assert.Equal(shown, panel.ActiveSelf);
        // The panel starts closed and the events alternate, so it is shown exactly when openings
        // lead by one: 2 against 1 after three toggles, 2 against 2 after four.
        Assert.Equal(shown, opened > closed);
    }

    [Fact]
    public void The_panels_speed_switch_first_turns_a_running_boost_off_then_switches_it_and_reports_each_switch_on()
    {
        using var game = Boot();
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == S.PhaseOneInProgressState, 600));
        game.Host.Step(5);
        var reported = new List<RewardedId>();
        Action<IEventBusEvent> report = e => reported.Add(((UseBoosterByTypeEvent)e).type);
        // The delegate is kept in a variable because the same instance is needed to remove the
        // listener at the end; the bus is static and would otherwise go on holding it.
        EventBus.AddListener<UseBoosterByTypeEvent>(report);
        var on = FrameworkAssets.LoadVariable<BrantelFramework.BoolVariable>(RewardBoosterAssets.MoveSpeedBoostOn);
        var booster = BoosterAssets.Load(BoosterAssets.MoveSpeedBooster);
        // The boost is started directly, not through the panel, and must leave no report: the list
        // checked later holds only the switch made by the click.
        booster.Apply(EffectTypeIdentifierMap.Passive);
        Assert.True(on.Value);

        // The first opening switches off the boost that was running; a later one leaves it as it is.
        FrameworkAssets.LoadChannel<BrantelFramework.UIVoidEventChannel>(DeveloperToolsContent.OpenDebugChannel).Invoke();
        // One frame has to pass after the channel call before the variable, the booster and the
        // bar are checked together.
        game.Host.Step(1);
        Assert.False(on.Value);
        Assert.False(booster.Active);
        var bar = game.Ui.Find(DeveloperToolsContent.SpeedBoostToggleName).GetComponent<Game.Cosmetics.Boosters.TurnOnOffBoosterButtonView>().activeImage;
        Assert.Equal(0f, bar.FillAmount);

        game.Ui.Click(DeveloperToolsContent.SpeedBoostToggleName);
        game.Host.Step(1);
        Assert.True(on.Value);
        Assert.True(booster.Active);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(new[] { RewardedId.MoveSpeed }, reported);

        FrameworkAssets.LoadChannel<BrantelFramework.UIVoidEventChannel>(DeveloperToolsContent.CloseDebugChannel).Invoke();
        FrameworkAssets.LoadChannel<BrantelFramework.UIVoidEventChannel>(DeveloperToolsContent.OpenDebugChannel).Invoke();
        game.Host.Step(1);
        // The panel has been closed and opened again with the boost on, and this time opening must
        // not touch it.
        Assert.True(on.Value);

        game.Ui.Click(DeveloperToolsContent.SpeedBoostToggleName);
        game.Host.Step(1);
        Assert.False(on.Value);
        Assert.Equal(0f, bar.FillAmount);
        // Switching off adds no report, so the single entry is still the one from switching on.
        Assert.Single(reported);
        EventBus.RemoveListener<UseBoosterByTypeEvent>(report);
    }

    [Fact]
    public void F1_asks_for_numbered_captures_in_the_data_folder_past_the_ones_there()
    {
        using var game = Boot();
        // With number 1 already taken in the folder, the first capture has to move on to 2.
        File.WriteAllText(Path.Combine(Application.PersistentDataPath, "screenshot1.png"), "taken before");
        game.Host.Input.Tap(KeyCode.F1);
        game.Host.Step(1);
        Assert.Equal(Path.Combine(Application.PersistentDataPath, "screenshot2.png"), ScreenCapture.LastRequested);
        // A frame between the taps lets the first press end, so the second counts as a new one.
        game.Host.Step(1);
        game.Host.Input.Tap(KeyCode.F1);
        game.Host.Step(1);
        Assert.Equal(Path.Combine(Application.PersistentDataPath, "screenshot3.png"), ScreenCapture.LastRequested);
    }

    [Fact]
    public void The_frame_rate_label_shows_the_smoothed_rate()
    {
        using var game = Boot();
        game.Host.Step(600);
        var text = game.Ui.ReadText(DeveloperToolsContent.FpsLabelName);
        // The prefix is five characters long, which is why the number is parsed from index 5.
        Assert.StartsWith("FPS: ", text);
        // Rounded up from a float average of sixtieths of a second.
        Assert.InRange(int.Parse(text.Substring(5)), 60, 61);
    }

    /// <summary>
    /// A word starts at a capital letter and takes the lower-case letters after it. Digits are
    /// dropped, so Skin2Red gives Skin and Red, and text before the first capital is ignored. A
    /// word that is missing comes back as an empty string instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("BlueSkinHat", new[] { "Blue", "Skin", "Hat" }, "BlueSkin", "Skin", "Hat")]
    [InlineData("Skin2Red", new[] { "Skin", "Red" }, "SkinRed", "Red", "")]
    [InlineData("Hat", new[] { "Hat" }, "Hat", "", "")]
    [InlineData("lower", new string[0], "", "", "")]
    public void Identifier_names_split_into_their_words(string id, string[] words, string firstTwo, string second, string third)
    {
        Assert.Equal(words, IdWordParser.ExtractWords(id));
        Assert.Equal(firstTwo, IdWordParser.GetFirstTwoWords(id));
        Assert.Equal(second, IdWordParser.GetSecondWord(id));
        Assert.Equal(third, IdWordParser.GetThirdWord(id));
    }

    [Fact]
    public void Enumeration_names_parse_with_the_zero_value_for_unknown_text()
    {
        Assert.Equal(Game.Gameplay.Player.BodyType.Red, IdWordParser.ParseEnum<Game.Gameplay.Player.BodyType>("red", ignoreCase: true));
        // With case respected, "red" does not match Red and is treated like any unknown text.
        Assert.Equal(default, IdWordParser.ParseEnum<Game.Gameplay.Player.BodyType>("red", ignoreCase: false));
        Assert.Equal(default, IdWordParser.ParseEnum<Game.Gameplay.Player.BodyType>("Nope", ignoreCase: true));
    }
}
