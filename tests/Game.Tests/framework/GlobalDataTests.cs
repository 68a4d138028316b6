/*
 * Covers the global data holder and the assets hanging off it: that one holder and its savers
 * survive scene loads, that its configuration supplies the saver and channels, and that saving
 * works without that configuration. The remaining tests check the ordered initializer and the
 * shared variable list. Each test runs its own game on a temporary folder, as the holder is
 * reached through a static instance.
 */
using BrantelFramework;
using Engine;
using Engine.Hosting;
using Game.Content;

namespace Game.Tests.Framework;

public sealed class GlobalDataTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// An initializable asset that journals its name, or throws before journaling when told to
    /// fail, so a failed asset leaves no entry.
    /// </summary>
    private sealed class Probe : InitializableSO
    {
        internal List<string> journal;
        internal bool fails;

        public override void Init()
        {
            if (fails)
                throw new InvalidOperationException(Name);
            journal.Add(Name);
        }
    }

    [Fact]
    public void One_persistent_holder_serves_every_read_across_scene_loads()
    {
        using var game = new GameSession(folder, boot: true);
        var first = GlobalData.Instance;
        var saver = first.Saver;
        var timers = first.TimerSaver;
        Assert.Same(first, GlobalData.Instance);

        // The scene is built by this callback, so the load needs no real level content. The frames
        // stepped after it let the switch finish before the holder is read again.
        SceneManager.Register("Level", _ => new SceneObject("Ground"));
        SceneManager.LoadScene("Level");
        game.Host.Step(2);

        Assert.Same(first, GlobalData.Instance);
        Assert.Same(saver, GlobalData.Instance.Saver);
        Assert.Same(timers, GlobalData.Instance.TimerSaver);
        // Counting instances as well catches a duplicate holder that the static property would
        // hide.
        Assert.Single(EngineObject.FindObjectsOfType<GlobalData>());
    }

    [Fact]
    public void The_configuration_gives_the_saver_and_the_global_channels()
    {
        using var game = new GameSession(folder);
        var data = GlobalData.Instance;

        Assert.IsType<JsonSaver>(data.Saver);
        Assert.NotNull(data.Leaderboards);
        // Listeners and raisers meet only if they hold the same channel object, so identity is
        // checked here, not just presence.
        Assert.Same(FrameworkAssets.LoadChannel<OnEnteredMainMenuEvent>(FrameworkAssets.MainMenuEnteredChannel), data.GlobalVariables.onEnteredMainMenuEvent);
        Assert.NotNull(data.GlobalVariables.playerWinEvent);
    }

    [Fact]
    public void Without_the_configuration_asset_saves_still_work_and_the_gap_is_logged()
    {
        // Boots the rig directly because the session helper offers no way to leave the game's
        // content out, and it is that content which holds the configuration asset.
        using var game = new Game.Tests.Core.States.MenuBoot(new Game.Tests.Core.States.BootOptions
        {
            DataDir = folder.Path, Seed = 0, Boot = false, StartupHooks = false, Content = false,
        });
        // Opened before the holder is first read, because that read is what logs the missing
        // configuration.
        using var log = new LogCapture();

        var saver = GlobalData.Instance.Saver;
        saver.SetInt("coins", 3);
        saver.Save();

        Assert.Contains(log.Errors, e => e.Contains("No game configuration at 'GAME_CONFIG'"));
        Assert.Contains("\"Key\":\"coins\",\"Value\":3", File.ReadAllText(folder.SaveFile));
    }

    [Fact]
    public void The_initializer_runs_its_assets_in_order_and_a_failure_stops_it_uninitialised()
    {
        using var game = new GameSession(folder);
        var journal = new List<string>();
        var initializer = new SceneObject("Init").AddComponent<SOInitializer>();
        // With no assets assigned by the test, initialisation must still complete and set the
        // flag.
        initializer.Init();
        Assert.True(initializer.IsInitialized);

        var other = new SceneObject("Init2").AddComponent<SOInitializer>();
        other.scriptableObjects = new List<InitializableSO>
        {
            ConfigAsset.Create<Probe>("A"),
            ConfigAsset.Create<Probe>("Broken"),
            ConfigAsset.Create<Probe>("C"),
        };
        // The journal has to be attached before running, as creation leaves it null. Only the
        // middle asset is then set to fail.
        foreach (Probe probe in other.scriptableObjects)
            probe.journal = journal;
        ((Probe)other.scriptableObjects[1]).fails = true;

        // A runs and is journaled, Broken throws out of the call, and C is never reached. The flag
        // stays false although part of the work was done.
        Assert.Throws<InvalidOperationException>(() => other.Init());
        Assert.Equal(new[] { "A" }, journal);
        Assert.False(other.IsInitialized);
    }

    [Fact]
    public void The_shared_assets_list_holds_each_asset_once()
    {
        using var game = new GameSession(folder);
        var list = ConfigAsset.Create<GlobalVariablesData>("GLOBAL_VARIABLES_DATA");
        var flag = ConfigAsset.Create<BoolVariable>("Flag");

        list.AddVariable(flag);
        // The second add of the same asset must be ignored; otherwise the list would hold two
        // entries, and a single removal might leave one behind.
        list.AddVariable(flag);
        Assert.Single(list.List);
        list.RemoveVariable(flag);
        Assert.Empty(list.List);
    }
}
