/*
 * Plays the parkour mode end to end through a ParkourWorld, which boots the real game and clicks
 * its way in from the menu. One long test carries a single player through buying, wearing,
 * failing, skipping, completing and rebooting, so each stage relies on the state the stage before
 * it left. A second test checks what becomes of a static event's listeners when the game restarts.
 * Both finish a part by stepping into the last checkpoint of the current list. The two helpers at
 * the end poll the advertisement service and read the saved progress back.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics.Skins;
using Game.Modes.Parkour;
using Game.Tests.Core.States;

namespace Game.Tests.Modes.Parkour;

/// <summary>
/// The parkour world played through the menu: checkpoints, a fall and its rewarded skip, a completed part
/// with its victory screen and save, Escape to the menu, and a reboot that goes on where the save left off.
/// </summary>
public class ParkourWorldTests
{
    /// <summary>
    /// Runs as one sequence because the closing checks need its history: the reboot can only show
    /// the worn skin, the completed part and the advanced piece index if all three were really
    /// earned and saved before it.
    /// </summary>
    [Fact]
    public void A_part_is_played_through_failed_skipped_and_completed_and_the_next_run_goes_on_from_the_save()
    {
        // Declared outside the using block because the folder is checked once more after the world
        // has been disposed.
        string dataDir;
        Dictionary<LevelElementType, int> savedIndices;
        using (var world = new ParkourWorld())
        {
            dataDir = world.Game.DataDir;
            var manager = world.Manager;
            var list = manager.CurrentCheckpointList;
            var start = list[0];
            Assert.IsType<BigCheckpoint>(start);
            Assert.True(Vector3.Distance(start.TeleportPosition, manager.Player.Transform.Position) < 0.5f, "the player is not on the start platform");
            // The steps below need list[1], list[2] and the last checkpoint to be three different
            // ones. The smallest part allowed here has 3 elements and so 4 checkpoints, indices 0
            // to 3, which leaves index 3 as the final one.
            Assert.InRange(manager.CurrentElementList.Count, 3, 5);
            Assert.Equal(manager.CurrentElementList.Count + 1, list.Count);
            Assert.True(list[^1].finalCheckpoint);

            // A skin bought at the start platform's stand, then worn through the HUD's SKINS button.
            var stand = world.Stand(start, ParkourStands.CoinStand);
            var bought = stand.Skin;
            // Adds the price to whatever balance the player has, so the purchase can be paid for
            // without assuming a starting amount.
            ObbyAssets.Coins.playerAmount.Value += ParkourStands.CoinPrice;
            int receiveAsked = 0;
            Action askReceive = () => receiveAsked++;
            var receive = world.Asset<VoidEventChannel>(ParkourAssets.ShowReceiveSkinScreen);
            receive.AddListener(askReceive);
            world.WalkTo(stand);
            world.Click(ParkourScreens.StandBuyButton);
            world.Game.Host.Step(2);
            // Taken off before the later screens are opened, so the count of 1 below covers the
            // purchase alone.
            receive.RemoveListener(askReceive);
            Assert.True(bought.Unlocked);
            // The local was never reassigned and still holds a reference, so it is the engine's
            // own == that reports the destroyed stand as null. Assert.Null would look at the bare
            // reference and fail.
            Assert.True(stand == null, "the sold stand stayed");
            Assert.Equal(1, receiveAsked);
            // The sale is announced on the received-skin screen; closing it leaves the skin unworn.
            Assert.True(world.ScreenOpen(FunnySkinScreens.ObbyReceivedName));
            world.Click(FunnySkinScreens.ObbyCloseButton);
            world.Game.Host.Step(2);
            Assert.False(world.ScreenOpen(FunnySkinScreens.ObbyReceivedName));
            var wearer = manager.Player.GetComponent<PlayerSkinHandler>();
            // Buying and wearing are separate steps: the map entry for this kind is still empty
            // here and is filled only after the pick on the skins screen below.
            Assert.True(wearer.instancedSkinsMap[bought.type] == null);
            world.Click(ParkourScreens.SkinsButton);
            // Every kind can be reached on the screen: no HUD panel lies over it.
            foreach (var type in ObbySkinScreen.Offered)
                Assert.True(world.Game.Ui.IsReachable(ObbySkinScreen.TypeButton(type)), type + " is covered");
            world.Click(ObbySkinScreen.TypeButton(bought.type));
            world.Click(ObbySkinScreen.Pick(bought.ID));
            world.Click(ObbySkinScreen.BackButton);
            world.Click(ObbySkinScreen.CloseButton);
            world.Game.Host.Step(2);
            Assert.False(world.ScreenOpen(ObbySkinScreen.ScreenName));
            Assert.True(wearer.instancedSkinsMap[bought.type] != null, "the bought skin is not worn");

            // The index variable follows the position in the list: entry 0 is the start platform,
            // so reaching list[1] sets it to 1.
            world.StepInto(list[1]);
            Assert.True(list[1].Activated);
            Assert.Same(list[1], manager.CurrentCheckpoint);
            Assert.Equal(1, world.Asset<IntVariable>(ParkourAssets.CurrentCheckpointIndex).Value);
            Assert.True(world.Game.Log.Contains("GameAnalyticService: CHECKPOINT_ACTIVATED_1"));
            Assert.Single(manager.FollowBots);

            // A drop far below the course fails the player; the rewarded skip moves on to the next checkpoint.
            manager.Player.actor.Teleport(list[1].TeleportPosition + new Vector3(0f, -20f, 0f));
            Assert.True(world.Game.Host.RunUntil(() => world.ScreenOpen(ParkourScreens.FailedScreen), 120), "no failure screen");
            // The skip is paid for with a rewarded advertisement, so the test waits until one is
            // loaded before clicking. Clicking sooner would make the result depend on load timing.
            Assert.True(world.Game.Host.RunUntil(() => ServiceAdsReady(), 600), "no rewarded advertisement loaded");
            world.Click(ParkourScreens.SkipButton);
            // The screen closes some time after the click, once the advertisement has run, hence
            // the generous limit of 900.
            Assert.True(world.Game.Host.RunUntil(() => !world.ScreenOpen(ParkourScreens.FailedScreen), 900), "the skip never closed the screen");
            Assert.True(list[2].Activated);
            Assert.Same(list[2], manager.CurrentCheckpoint);
            Assert.True(Vector3.Distance(list[2].TeleportPosition, manager.Player.Transform.Position) < 0.5f, "the skip left the player behind");

            var victory = new List<string>();
            var channel = world.Asset<UIVoidEventChannel>(ParkourAssets.ShowVictoryPopup);
            // Takes a snapshot at the very moment the victory event is raised, since reading the
            // same values afterwards could not show the order of events. The text is list count,
            // checkpoint instance id and index: a new part with 5 checkpoints and a closing id of
            // 42 would give "5/42/0".
            Action record = () => victory.Add(manager.CurrentCheckpointList.Count + "/" + manager.CurrentCheckpoint.SceneObject.InstanceId + "/" + world.Asset<IntVariable>(ParkourAssets.CurrentCheckpointIndex).Value);
            channel.AddListener(record);
            // Fetched before the step, because completing the part replaces the list and list[^1]
            // would then mean another checkpoint.
            var closing = list[^1];
            world.StepInto(closing);
            channel.RemoveListener(record);

            Assert.Single(victory);
            // Together these three checks say that the next part already stood when the event was
            // raised: the closing checkpoint was current, its index was back at 0, and the list
            // held more than that one checkpoint.
            Assert.Equal(closing.SceneObject.InstanceId.ToString(), victory[0].Split('/')[1]);
            Assert.EndsWith("/0", victory[0]);
            Assert.NotEqual("1", victory[0].Split('/')[0]);
            Assert.True(world.ScreenOpen(ParkourScreens.VictoryScreen));
            // The platform that ended the old part is the same object that starts the new one, so
            // the player goes on without being moved.
            Assert.Same(closing, manager.CurrentCheckpointList[0]);
            world.Click(ParkourScreens.ContinueButton);
            world.Game.Host.Step(3);

            // Read from disk rather than through the Saver, to show that the progress has left
            // memory before the game is quit.
            string file = File.ReadAllText(Saver.SaveFilePath);
            Assert.Contains(LevelManager.ProgressKey(ParkourAssets.WorldName), file);
            Assert.Contains(LevelManager.FinishedKey(ParkourAssets.WorldName), file);
            savedIndices = new Dictionary<LevelElementType, int>(ParseIndices(world));

            world.Game.Host.Input.Tap(KeyCode.Escape);
            Assert.True(world.Game.RunUntilMenu(), "the menu never came back");
            Assert.Equal(MainMenuScene.Name, SceneManager.ActiveScene.Name);
            Assert.Empty(world.Game.Log.Errors);

            world.Reboot();
            var again = world.Manager;
            Assert.True(again.WasFinished);
            // The first part showed the first spinning piece; the next run starts from the second.
            Assert.Equal(1, savedIndices[LevelElementType.SPINING_PLATFORM]);
            Assert.StartsWith("Spinning Bars", again.CurrentElementList[0].SceneObject.Name);
            // Still 1 after the reboot: the part completed earlier is restored from the save, and
            // entering the world again adds nothing.
            Assert.Equal(1, world.Asset<IntVariable>(ParkourAssets.LevelCompletedCount).Value);
            Assert.True(again.Player.GetComponent<PlayerSkinHandler>().instancedSkinsMap[bought.type] != null, "the saved look was not put on");
            Assert.Empty(world.Game.Log.Errors);
        }
        // Reboot keeps the data folder, while disposing the world removes it.
        Assert.False(Directory.Exists(dataDir));
    }

    /// <summary>
    /// The event is static, so a listener could outlive the game it was added in. Heard reaches 1
    /// in the first game and must stay at 1 when the rebooted game completes a part. The victory
    /// screen at the end proves that this second completion did take place, as an unchanged count
    /// alone would not.
    /// </summary>
    [Fact]
    public void The_completion_event_reaches_this_game_s_listeners_only()
    {
        using var world = new ParkourWorld();
        int heard = 0;
        LevelManager.LevelCompleted += () => heard++;
        world.StepInto(world.Manager.CurrentCheckpointList[^1]);
        Assert.Equal(1, heard);

        world.Reboot();
        world.StepInto(world.Manager.CurrentCheckpointList[^1]);
        Assert.Equal(1, heard);
        Assert.True(world.ScreenOpen(ParkourScreens.VictoryScreen));
    }

    /// <summary>
    /// Polled while the game runs, so a service that is not registered yet counts as not ready
    /// instead of throwing.
    /// </summary>
    private static bool ServiceAdsReady()
    {
        var ads = Game.Core.ServiceLocator.Get<Game.Services.IAdsService>();
        return ads != null && ads.IsAdReady(Game.Services.AdType.Rewarded);
    }

    /// <summary>
    /// Reads the progress through the live Saver, so it must be called while the world is running.
    /// A missing key fails the test. The result is a separate dictionary that later play cannot
    /// change.
    /// </summary>
    private static Dictionary<LevelElementType, int> ParseIndices(ParkourWorld world)
    {
        Assert.True(world.Saver.TryGetString(LevelManager.ProgressKey(ParkourAssets.WorldName), out string json));
        var progress = SaveJson.Deserialize<LevelProgress>(json);
        return new Dictionary<LevelElementType, int>(progress.elementsIndexMap);
    }
}
