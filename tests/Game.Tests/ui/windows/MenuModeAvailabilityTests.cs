/*
 * Compares what the menu promises with what it does: the colour of a mode button against the
 * result of pressing it. The expected outcome is not listed per mode but read from the screen,
 * with the first episode's button giving the playable colour. A second group of cases puts the
 * notice up and examines the layout at two screen sizes. Both run against the classic and the
 * lobby menu, which MenuBoot starts from the remote setting it is given.
 */
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Tests.Core.States;
using Game.Tests.UI.Hud;

namespace Game.Tests.UI.Windows;

/// <summary>
/// The menu as a player meets it: the colour of a mode button says whether the mode starts, and a press on
/// one that does not shows a notice for a moment, keeps the menu and logs a warning.
/// </summary>
public class MenuModeAvailabilityTests
{
    /// <summary>
    /// A mode missing from this list is neither pressed nor included in the colour comparison.
    /// </summary>
    private static readonly string[] ModeButtons =
    {
        "Phase1Button", "Phase2Button", "RedGreenLightButton", "BabyPhaseButton", "PrisonEscapeButton",
        "MountainBallsButton", "RoomButton", "LoveStoryButton", "EscapeHeadButton", "FloorLavaButton",
    };

    public static TheoryData<bool, string> Buttons()
    {
        var data = new TheoryData<bool, string>();
        foreach (bool lobby in new[] { false, true })
            foreach (var button in ModeButtons)
                data.Add(lobby, button);
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_in_the_playable_colour_starts_its_mode_and_any_other_says_it_is_coming(bool lobby, string button)
    {
        using var game = new MenuBoot(lobby ? MenuBoot.LobbyOn : MenuBoot.LobbyOff);
        Assert.True(game.RunUntilMenu());
        // The first episode always starts: its colour is the playable one.
        var playable = ColorOf(game, "Phase1Button");
        // The colours may take two values, playable and one other. At least one button must have
        // the other colour; otherwise the branch for unavailable modes would go untested without
        // any failure.
        var others = new List<Color>();
        foreach (var name in ModeButtons)
            if (ColorOf(game, name) != playable) others.Add(ColorOf(game, name));
        Assert.NotEmpty(others);
        Assert.All(others, c => Assert.Equal(others[0], c));
        bool looksPlayable = ColorOf(game, button) == playable;

        // Clearing the log after the boot makes sure that a warning found later comes from the
        // press.
        game.Log.Clear();
        game.Ui.Click(button);
        game.Host.Step(5);

        var notice = game.Ui.Find(MainMenuTemplate.NoticeName);
        if (looksPlayable)
        {
            // Leaving the menu state is enough here; which state a mode leads to is not checked.
            Assert.NotEqual(GameStateIdentifierMap.MainManuState, game.Machine.CurrentStateId);
            Assert.False(notice != null && notice.ActiveInHierarchy, "a mode that starts showed the notice");
            return;
        }
        Assert.Equal(GameStateIdentifierMap.MainManuState, game.Machine.CurrentStateId);
        Assert.True(notice.ActiveInHierarchy, "no notice for a mode that cannot start");
        Assert.Equal("This mode is coming soon!", game.Ui.ReadText(MainMenuTemplate.NoticeName));
        Assert.Contains(game.Log.Lines, l => l.Level == LogLevel.Warning);
        Assert.True(game.Ui.IsReachable(button), "the menu did not stay");

        // The notice goes away by itself, within three seconds and without another press.
        game.Host.StepSeconds(3f);
        Assert.False(notice.ActiveInHierarchy, "the notice stayed");
    }

    public static readonly TheoryData<bool, int, int> Layouts = new()
    {
        { false, 1280, 720 }, { false, 960, 540 }, { true, 1280, 720 }, { true, 960, 540 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_menu_with_its_notice_up_keeps_every_element_apart_and_on_the_screen(bool lobby, int width, int height)
    {
        // The size is set in the callback handed to MenuBoot and not after the boot, so the menu
        // is laid out for it from the start.
        using var game = new MenuBoot(lobby ? MenuBoot.LobbyOn : MenuBoot.LobbyOff, () => { Screen.Width = width; Screen.Height = height; });
        Assert.True(game.RunUntilMenu());
        // This mode does not start, so pressing its button brings up the notice; two frames later
        // the layout is read with the notice in place.
        game.Ui.Click("FloorLavaButton");
        game.Host.Step(2);
        var layout = ScreenLayout.Read(game.Host);
        string menu = game.Window.Name;
        // Finding a known button first proves that the reading covers the menu, since an empty
        // reading would report no problems either.
        Assert.Contains("FloorLavaButton", layout.Controls(menu));
        var problems = layout.Problems(menu);
        Assert.True(problems.Count == 0, $"{menu} at {width}x{height}:\n" + string.Join("\n", problems));
    }

    private static Color ColorOf(MenuBoot game, string button) => game.Ui.Find<Image>(button).Color;
}
