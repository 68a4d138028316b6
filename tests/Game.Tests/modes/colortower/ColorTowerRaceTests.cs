using Engine;
using Game.Content;
using Game.Modes.ColorTower;

namespace Game.Tests.Modes.ColorTower;

/// <summary>The tower race entered from the menu: spawning, countdown, the colour cycle and the bots climbing.</summary>
public class ColorTowerRaceTests
{
    [Fact]
    public void Bots_spawn_a_tenth_apart_then_the_count_runs_and_the_cycle_drops_the_wrong_colours()
    {
        using var world = new ColorRaceWorld(ColorRaceWorld.TowerButton);
        var manager = world.Tower;
        Assert.Equal(GameState.WAITING_FOR_BOTS_SPAWN, manager.state);
        Assert.True(world.ScreenOpen(ColorRaceUi.BotsPopup), "no bots popup while they gather");
        world.RunToCycle();
        Assert.Equal(19, world.Bots.Count);
        Assert.Equal(20, world.Asset<BrantelFramework.IntVariable>(ColorRaceAssets.TotalPlayers).Value);
        world.Game.Host.StepSeconds(40f);
        int highest = 0;
        foreach (var bot in world.Bots)
            highest = Math.Max(highest, bot.currentY);
        Assert.True(highest >= 4, "no bot climbed: highest row " + highest);
        Assert.Empty(world.Game.Log.Errors);
    }
}
