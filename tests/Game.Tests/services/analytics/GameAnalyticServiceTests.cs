/*
 * Sends events through the game's analytics facade and reads them back from the hosted client to
 * check names, parameter keys and value types. The world is started bare on a temporary folder,
 * and the facade and the game-mode service are then registered by hand. xUnit creates one instance
 * per test, so the constructor and Dispose bracket each test with its own folder.
 */
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Core;
using Game.Services;
using Game.Tests.Core.States;
using Glimmerfall.Scripts;
using Platform.Analytics;

namespace Game.Tests.Services.Analytics;

public sealed class GameAnalyticServiceTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("analytics-facade").FullName;
    private MenuBoot _game;

    public GameAnalyticServiceTests()
    {
        Start();
    }

    /// <summary>
    /// Services are registered after the world is up, since the tests look the facade up through
    /// ServiceLocator.
    /// </summary>
    private void Start()
    {
        // A bare world on the folder: the facade is what is under test, not the game that makes it.
        if (_game == null)
            _game = new MenuBoot(new BootOptions { DataDir = _dir, Seed = 0, Boot = false, StartupHooks = false, Content = false });
        else
            _game.StartRun();
        ServiceLocator.SetService(new GameAnalyticService());
        ServiceLocator.SetService(new GameModeInfoService());
    }

    private static GameAnalyticService Facade => ServiceLocator.Get<GameAnalyticService>();

    /// <summary>
    /// Takes the newest record of that name and throws if none was sent.
    /// </summary>
    private static AnalyticsRecord Last(string name) => HostedAnalytics.Client.Named(name).Last();

    [Fact]
    public void Events_carry_their_fixed_names_and_typed_parameters()
    {
        Facade.NewDesignEvent("Dropped:Session_1:BodyPart_2:3");
        Facade.NewDesignEvent("Gameplay_Time", 10f);
        Facade.CollectItemEvent(4, "Phase1");
        Facade.NewRateUsEvent(5);
        Facade.NewCompliteQuestEvent(7);
        Facade.SendAnalyticsForAdItemUnlock("respawn");
        Facade.NewAdEvent(AdAction.Show, AdType.Rewarded, "sdk", "p");
        Facade.NewResourceEvent(ResourceFlowType.Sink, "coins", 3f, "skin", "1");

        Assert.Empty(Last("Dropped:Session_1:BodyPart_2:3").Parameters);
        Assert.Equal(10.0, Last("Gameplay_Time")["Value"]);
        // The boxed type matters as well as the number: counts come back as long, the design value
        // as double and the star count as a string.
        Assert.Equal(4L, Last("collect_item")["pickup_item_count"]);
        Assert.Equal("Phase1", Last("collect_item")["game_mode"]);
        // The rating call passes no mode, yet its record carries "Phase1".
        Assert.Equal("Phase1", Last("Rate_us_star")["GameMode"]);
        Assert.Equal("5", Last("Rate_us_star")["StarCount"]);
        Assert.Equal(7L, Last("task_complete")["Quest_ID"]);
        Assert.Equal("Phase1", Last("ad_watched")["name_location"]);
        // Eight calls were made, and six records are left.
        Assert.Equal(6, HostedAnalytics.Client.Records.Count); // the ad and resource events send nothing
    }

    private void Restart()
    {
        _game.EndRun();
        Start();
    }

    public void Dispose()
    {
        // The world uses the folder as its data directory, so it is shut down before the folder is
        // deleted.
        _game.Dispose();
        Directory.Delete(_dir, true);
    }
}
