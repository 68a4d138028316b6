/*
 * Boots the corral world over fresh, partial or unreadable saves and compares the progress it ends
 * up with, both through the resolved services and as raw saved text. CorralWorld's constructor
 * brings the services up, while the scene itself arrives only when RunUntilLoop has stepped the
 * state machine into its game loop. Assertions placed before that call therefore look at the boot,
 * and those after it at the loaded scene. Reboot keeps the saved data, so a test can change coins
 * and see what the next start makes of them.
 */
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Scripts.Infrastructure.Data;
using Game.Scripts.Infrastructure.Service;
using Game.Scripts.Infrastructure.States;
using Vantor;

namespace Game.Tests.Modes.Corral;

/// <summary>The corral world's boot over the real game: progress, the faded switch to its scene, starting coins.</summary>
public class CorralBootTests
{
    // The scene's eight corrals keep a record each from their first start: the two free ones open, the rest locked.
    private static readonly string Fresh = """{"GameData":{"SceneName":"GameScene","Sound":true,"Music":true,"Vibro":true,"CountScene":0},"InventoryData":{"Inventory":{"Coins":20000}},"CorralData":{"Corrals":{"""
        + string.Join(",", Enumerable.Range(1, 8).Select(i => "\"Corral" + i + "\":{\"CorralStatus\":" + (i <= 2 ? 0 : 1) + ",\"ZubbinModels\":0,\"ZubbinModificator\":0,\"Scale\":0.0,\"IsApply\":false,\"ObjectId\":null}"))
        + """}},"TimeTrackData":{"TimeTracks":{}},"PlayerLevelData":{"CurrentLevel":0}}""";

    [Fact]
    public void The_corral_button_boots_the_world_through_a_faded_switch_to_its_scene_with_the_fresh_progress()
    {
        // The probe has to be registered before the boot, because the corral scene is built from
        // that registration when it loads.
        using var world = new CorralWorld(beforeBoot: ConstructProbe.PlaceInTheCorralScene);

        // Straight after construction the bootstrap scene is still active and the load has only
        // been requested, so these checks must come before any stepping.
        Assert.Equal(CorralBootstrapScene.Name, SceneManager.ActiveScene.Name);
        Assert.True(world.Game.Log.Contains("InstallBindings"));
        Assert.IsType<LoadLevelState>(world.Machine.ActiveState);
        Assert.True(SceneLoaderBase.IsLoadingLevel(), "the boot asked for no transition");
        Assert.True(world.Game.Host.RunUntil(() => ServiceFade.IsShown && ServiceFade.CurrentAlpha > 0.9f, 120), "the switch was not faded");
        Assert.True(world.RunUntilLoop(), "the boot never reached the game loop");

        Assert.Equal(CorralGameScene.Name, SceneManager.ActiveScene.Name);
        // The corrals write their records when they first start, which can be after the loop is
        // reached, so the test waits for the last id to show up in the save.
        Assert.True(world.Game.Host.RunUntil(() => world.SavedText.Contains("Corral8"), 60), "the scene's corrals kept no records");
        // The whole text is compared, so a new member, another member order or a changed default
        // in the progress data breaks this line.
        Assert.Equal(Fresh, world.SavedText);
        var probe = EngineObject.FindObjectOfType<ConstructProbe>();
        // The container reaches a scene object after OnEnable and before Start: injected services
        // can be used in Start but are not there yet in Awake or OnEnable.
        Assert.Equal(new[] { "Awake", "OnEnable", "Construct", "Start" }, probe.Calls);
        Assert.Same(world.Resolve<IInventoryService>(), probe.Inventory);
        // The root survives the switch with the container's services.
        Assert.True(world.Installer != null);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void Each_boot_tops_up_only_a_player_left_without_coins()
    {
        using var world = new CorralWorld();
        Assert.True(world.RunUntilLoop());
        var inventory = world.Resolve<IInventoryService>();
        Assert.Equal(20000, inventory.GetItemQuantity("Coins"));
        // Taking 19995 of 20000 leaves 5, a small balance that the next boot must not top up.
        Assert.True(inventory.RemoveItem("Coins", 19995));

        world.Reboot();
        Assert.True(world.RunUntilLoop());
        // The service is resolved again after the restart, so the balance is read from the world
        // that has just booted and not from the old reference.
        inventory = world.Resolve<IInventoryService>();
        Assert.Equal(5, inventory.GetItemQuantity("Coins"));
        Assert.True(inventory.RemoveItem("Coins", 5));

        // With the last 5 coins gone the balance is 0, and this boot grants the 20000 again.
        world.Reboot();
        Assert.True(world.RunUntilLoop());
        Assert.Equal(20000, world.Resolve<IInventoryService>().GetItemQuantity("Coins"));
        Assert.Contains("\"Coins\":20000", world.SavedText);
    }

    /// <summary>
    /// A missing Coins entry brings the starting sum, while a single coin is enough to keep the
    /// saved balance.
    /// </summary>
    [Theory]
    [InlineData("""{"InventoryData":{"Inventory":{}}}""", 20000)]
    [InlineData("""{"InventoryData":{"Inventory":{"Coins":1}}}""", 1)]
    [InlineData("""{"InventoryData":{"Inventory":{"Coins":750}}}""", 750)]
    public void Starting_coins_come_only_to_a_player_without_any(string saved, int coins)
    {
        using var world = new CorralWorld(saved);
        // No stepping is needed here: the coins are settled by the time the constructor returns.
        Assert.Equal(coins, world.Resolve<IInventoryService>().GetItemQuantity("Coins"));
    }

    [Fact]
    public void A_partial_save_is_completed_and_an_unknown_member_is_dropped_at_the_next_save()
    {
        // This save leaves out the sound switches, the scene count, the time tracks and the player
        // level, and adds a "Pets" member that the progress data does not have.
        using var world = new CorralWorld("""{"GameData":{"SceneName":"GameScene"},"Pets":[1,2],"CorralData":{"Corrals":{"Corral1":{"CorralStatus":2,"ZubbinModels":0,"Scale":1.5,"ObjectId":"x"}}}}""");
        Assert.True(world.RunUntilLoop());

        var progress = world.Progress;
        Assert.True(progress.GameData.Sound && progress.GameData.Music && progress.GameData.Vibro);
        Assert.Equal(0, progress.GameData.CountScene);
        Assert.Equal(0, progress.PlayerLevelData.CurrentLevel);
        Assert.Empty(progress.TimeTrackData.TimeTracks);
        var corral = progress.CorralData.Corrals["Corral1"];
        // Occupied with no creature to bring back: the scene's corral frees itself.
        Assert.Equal(CorralStatus.Empty, corral.CorralStatus);
        Assert.Equal(1.5f, corral.Scale);
        Assert.Equal("x", corral.ObjectId);
        Assert.DoesNotContain("Pets", world.SavedText);
        // Freeing the corral resets its status but keeps Scale and ObjectId, and the absent
        // IsApply is written out as false.
        Assert.Contains("\"Scale\":1.5,\"IsApply\":false,\"ObjectId\":\"x\"", world.SavedText);
    }

    /// <summary>
    /// One case is text that cannot be parsed at all, the other is valid JSON whose maps are null;
    /// both must end with usable maps and the starting coins.
    /// </summary>
    [Theory]
    [InlineData("not json {")]
    [InlineData("""{"InventoryData":{"Inventory":null},"TimeTrackData":{"TimeTracks":null}}""")]
    public void An_unreadable_save_or_a_null_map_starts_sound(string saved)
    {
        using var world = new CorralWorld(saved);
        Assert.True(world.RunUntilLoop());

        Assert.Equal(20000, world.Resolve<IInventoryService>().GetItemQuantity("Coins"));
        Assert.NotNull(world.Progress.TimeTrackData.TimeTracks);
        if (saved.StartsWith("not"))
        {
            // The unparseable text is kept word for word under its own key, so the new progress
            // does not wipe out the player's only copy.
            Assert.Equal(saved, Prefs.GetString(SaveLoadService.CorruptProgressKey));
            Assert.Contains(world.Game.Log.Errors, e => e.Contains("\"Progress\" is not readable"));
        }
    }

    [Fact]
    public void A_debug_scene_is_loaded_instead_and_the_saved_one_is_kept()
    {
        // The debug scene decides only what is loaded; the progress must go on naming "GameScene",
        // or later starts would land in the debug scene.
        using var world = new CorralWorld(debugScene: FrameworkPreviewScene.TargetName);
        Assert.True(world.RunUntilLoop());
        Assert.Equal(FrameworkPreviewScene.TargetName, SceneManager.ActiveScene.Name);
        Assert.Equal("GameScene", world.Progress.GameData.SceneName);
    }

    [Fact]
    public void Scene_switches_are_counted_saved_and_each_settles_in_the_loop_again()
    {
        using var world = new CorralWorld();
        Assert.True(world.RunUntilLoop());
        var scenes = world.Resolve<ISceneLoaderService>();
        var heard = new List<Scenes>();
        // Subscribing after the first loop keeps the boot's own load out of the list, so exactly
        // the two requested switches are heard.
        scenes.OnSwitchToScene += heard.Add;

        scenes.SwitchToScene(Scenes.GameScene);
        // The count is in the save as soon as the switch is requested, before the scene has
        // changed.
        Assert.Contains("\"CountScene\":1", world.SavedText);
        Assert.True(world.RunUntilLoop());
        scenes.SwitchToScene(Scenes.GameScene);
        Assert.Contains("\"CountScene\":2", world.SavedText);
        Assert.True(world.RunUntilLoop());

        // The saved total and the session count agree because this world began with a count of 0
        // and was never restarted.
        Assert.Equal(2, scenes.GetCountSwitchScene());
        Assert.Equal(2, scenes.GetSessionCountSwitchScene());
        Assert.Equal(new[] { Scenes.GameScene, Scenes.GameScene }, heard);
    }
}
