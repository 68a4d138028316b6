/*
 * Boots a whole game on a save file written beforehand, enters the first episode through the menu,
 * and checks both the inventory the game loaded and the trail renderer it set up from it.
 * StoreInventory is handed over as the beforeBoot callback, so the JSON is on disk before the boot
 * that reads it. Both theory rows share that path and part only at the end, where a visible trail
 * also has its gradient texture examined.
 */
using Engine;
using Engine.Storage;
using Game.Core;
using Game.Gameplay.Player;
using Game.Tests.Core.States;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Gameplay.Player.Trails;

/// <summary>The trail behind a first-episode round's player, from the inventory stored in the save file.</summary>
public sealed class TrailsRoundTests
{
    /// <summary>Writes a save file whose inventory owns and applies <paramref name="trail"/>.</summary>
    private static void StoreInventory(int trail)
    {
        var inventory = new InventoryData();
        inventory.Trails.Dictionary[ItemIdentifierMap.NoTrail] = 1;
        // For NoTrail this assigns the same key a second time; the indexer overwrites, so one
        // entry remains.
        inventory.Trails.Dictionary[trail] = 1;
        inventory.AppliedItems.Trail = trail;
        var pair = new JObject { ["Key"] = "Inventory", ["Value"] = inventory.ToJson() };
        var file = new JObject { ["stringSaveDict"] = new JObject { ["_serializedList"] = new JArray(pair) } };
        File.WriteAllText(Path.Combine(DataPaths.PersistentDataPath, "clzttp.json"), file.ToString());
    }

    [Theory]
    [InlineData(ItemIdentifierMap.BlueTrail, true)]
    [InlineData(ItemIdentifierMap.NoTrail, false)]
    public void The_stored_inventory_trail_shows_behind_the_player_in_its_colours_and_no_trail_shows_nothing(int trail, bool shown)
    {
        using var game = new MenuBoot(beforeBoot: () => StoreInventory(trail));
        Assert.True(game.RunUntilMenu());
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600));
        game.Host.Step(5);
        Assert.Equal(trail, ServiceLocator.Get<InventoryService>().Inventory.AppliedItems.Trail);

        var trails = ServiceLocator.Get<GameFactory>().PlayerController.Trails;
        Assert.Equal(shown, trails.TrailRenderer.Enabled);
        var texture = trails.TrailRenderer.SharedMaterial.GetTexture(Game.Gameplay.Player.Trails.GradientTextureProperty) as Texture2D;
        // The NoTrail row ends here, as a disabled renderer has no colours to compare.
        if (!shown)
            return;
        Assert.NotNull(texture);
        Assert.Equal(Game.Gameplay.Player.Trails.TextureWidth, texture.Width);
        var blue = ServiceLocator.Get<ConfigService>().GetTrailConfig(trail).Gradient.Evaluate(0f);
        // Pixel 0 is matched with the gradient at 0, to two decimals to allow for rounding in the
        // texture.
        Assert.Equal(blue.B, texture.GetPixel(0, 0).B, 2);
        Assert.Empty(game.Log.Errors);
    }
}
