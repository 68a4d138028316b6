/*
 * The first test calls the name parser directly, with no scene; the other two enter the race and
 * look at the manager after set-up. The palette must be altered in beforeEnter, ahead of the
 * colour draws.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Modes.ColorTower;

namespace Game.Tests.Modes.ColorTower;

/// <summary>The straight race's names and palette: what its set-up reads and what a bad palette does.</summary>
public class ColorFinishSetupTests
{
    /// <summary>
    /// The text is split at line feeds and a closing carriage return is dropped from each piece, so
    /// "Ann\r\nBob\r\n" gives Ann, Bob and an empty last name.
    /// </summary>
    [Theory]
    [InlineData("Ann\nBob", new[] { "Ann", "Bob" })]
    [InlineData("Ann\r\nBob\r\n", new[] { "Ann", "Bob", "" })]
    [InlineData("Ann\n\nBob\r", new[] { "Ann", "", "Bob" })]
    [InlineData("", new[] { "" })]
    public void Names_are_one_a_line_feed_with_empty_lines_kept_and_no_closing_carriage_return(string text, string[] names)
        => Assert.Equal(names, ColorFinishManager.ParseNames(text));

    [Fact]
    public void The_shipped_names_file_names_every_bot_of_the_field()
    {
        using var world = new ColorRaceWorld(ColorRaceWorld.FinishButton);
        world.RunToCycle();
        var names = world.Finish.namesList;
        // Twenty names are enough for the nineteen bots.
        Assert.True(names.Count >= 20);
        foreach (var bot in world.Bots)
            Assert.Contains(bot.NameText.Text, names);
    }

    [Fact]
    public void A_one_colour_palette_keeps_its_colour_and_says_so_once_instead_of_drawing_for_ever()
    {
        using var world = new ColorRaceWorld(ColorRaceWorld.FinishButton, beforeEnter: _ =>
        {
            var palette = ColorRaceAssets.PaletteAsset;
            // The kept colour was at index 2 but is now at index 0, the one index left to draw.
            palette.colors = new[] { palette.colors[2] };
        });
        world.RunToCycle();
        var manager = world.Finish;
        Assert.Equal(0, manager.nextColorIndex.Value);
        Assert.True(world.Game.Host.RunUntil(() => manager.state == GameState.GAMEPLAY_PAUSE, 900));
        // A second announcement is where a draw for a different colour could never succeed; the
        // frame limit shows that the race goes on.
        Assert.True(world.Game.Host.RunUntil(() => manager.state == GameState.WAITING_FOR_BLOCK_REMOVES, 900));
        Assert.Equal(0, manager.nextColorIndex.Value);
        // The index has been chosen more than once by now, yet the message may be logged just one
        // time.
        Assert.Single(world.Game.Log.Errors, e => e.Contains("[ColorFinishManager] The palette holds 1 colour(s)"));
    }
}
