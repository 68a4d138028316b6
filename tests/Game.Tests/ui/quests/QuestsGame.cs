using BrantelFramework;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Content;
using Game.Core;
using Game.QuestsModule;
using Game.QuestsModule.Quests;
using Game.Services;
using Platform.RemoteConfig;

namespace Game.Tests.UI.Quests;

/// <summary>
/// The real game booted headless on a data folder that outlives its runs, with the quest controller created
/// right after the boot as the start-up state does (it activates when remote configuration has loaded), a
/// fake date-time clock, fake rewarded advertisements and recording analytics.
/// </summary>
internal sealed class QuestsGame : IDisposable
{
    public const string GateOn = "\"DailyTasks\":{\"version\":\"\",\"value\":true,\"customJsonParam\":\"\"}";

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "quests-tests-" + Guid.NewGuid().ToString("N"));

    /// <param name="remoteEntries">
    /// The only remote values, as JSON object members (the values served to every player are left out, so a
    /// test states the quest keys it runs on); null means none.
    /// </param>
    public QuestsGame(FakeClock clock, string remoteEntries = GateOn, bool boot = true)
    {
        Clock = clock;
        Directory.CreateDirectory(dataDir);
        SetRemote(remoteEntries);
        if (boot)
            Boot();
    }

    public FakeClock Clock { get; }

    public HeadlessHost Host { get; private set; }

    public LogCapture Log { get; private set; }

    public DailyQuestsController Controller { get; private set; }

    public FakeRewardedAds Ads { get; private set; }

    public RecordingQuestAnalytics Analytics { get; private set; }

    public string SaveFile => Path.Combine(dataDir, "clzttp.json");

    public IReadOnlyList<Quest> Quests => Controller.QuestsContainer.Quests;

    public string SavedText => Prefs.GetString(DailyQuestsController.KEY_SAVE, string.Empty);

    public DailyQuestsSaveData Saved
    {
        get
        {
            Assert.True(DailyQuestsSaveData.TryRead(SavedText, out var save, out var problem), problem);
            return save;
        }
    }

    public int Cups => Counter<PlayerScoreVariable>(FrameworkAssets.PlayerScore);

    public int Stars => Counter<PlayerStarsVariable>(QuestsContent.PlayerStars);

    /// <summary>Replaces the remote file read by the next boot.</summary>
    public void SetRemote(string remoteEntries)
    {
        var path = Path.Combine(dataDir, RemoteConfigClient.FileName);
        if (remoteEntries == null)
            File.Delete(path);
        else
            File.WriteAllText(path, "{" + remoteEntries + "}");
    }

    public void Boot()
    {
        CoreStatics.Reset();
        Host = new HeadlessHost(dataDir, seed: 1);
        RemoteConfigClient.DefaultInstance.ServedValuesPath = null;
        Log = new LogCapture();
        GameBootstrap.Boot(Host);
        // The controller is made here, with its fake clock, in place of the real start-up's.
        Game.Tests.Core.States.IdleStartUp.Install();
        Analytics = new RecordingQuestAnalytics();
        ServiceLocator.SetService<GameAnalyticService>(Analytics);
        Ads = new FakeRewardedAds();
        Controller = DailyQuestsInitializer.CreateDailyQuestsController(Clock);
        Controller.RewardedAds = Ads;
        Host.RunUntil(() => ZEZConfigManager.RemoteLoadingDone, 600);
        Host.Step();
    }

    /// <summary>Quits the run as the application does, then boots a new one on the same folder.</summary>
    public void Reboot()
    {
        EndRun();
        Boot();
    }

    public void EndRun()
    {
        Host.Quit();
        Host.Dispose();
        Log.Dispose();
        Host = null;
        CoreStatics.Reset();
    }

    /// <summary>Steps frames covering the real seconds, so the once-a-second day check runs.</summary>
    public void Wait(float seconds) => Host.StepSeconds(seconds);

    public Quest QuestOf(int id) => Quests.Single(q => q.Config.id == id);

    public static void Publish<T>(T e, int times = 1) where T : IEventBusEvent
    {
        for (int i = 0; i < times; i++)
            EventBus.Execute(e);
    }

    public void Dispose()
    {
        if (Host != null)
            EndRun();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }

    private static int Counter<T>(string name) where T : IntVariable => FrameworkAssets.LoadVariable<T>(name).Value;
}
