using BrantelFramework;
using Engine;
using Engine.Hosting;
using Engine.Storage;
using Game.Content;
using Game.Core;
using Game.QuestsModule;
using Game.QuestsModule.Quests;
using Game.Services;
using Game.Tests.Core.States;
using Platform.RemoteConfig;

namespace Game.Tests.UI.Quests;

/// <summary>
/// The shared rig on a data folder that outlives its runs, served nothing but the remote entries given, with
/// the quest controller created right after the boot as the start-up state does (it activates when remote configuration has loaded), a
/// fake date-time clock, fake rewarded advertisements and recording analytics.
/// </summary>
internal sealed class QuestsGame : IDisposable
{
    public const string GateOn = "\"DailyTasks\":{\"version\":\"\",\"value\":true,\"customJsonParam\":\"\"}";

    private readonly MenuBoot boot;

    /// <param name="remoteEntries">
    /// The only remote values, as JSON object members (the values served to every player are left out, so a
    /// test states the quest keys it runs on); null means none.
    /// </param>
    public QuestsGame(FakeClock clock, string remoteEntries = GateOn)
    {
        boot = new MenuBoot(new BootOptions
        {
            Served = false,
            Clock = clock,
            RemoteConfigJson = remoteEntries == null ? null : "{" + remoteEntries + "}",
        });
        SetUpRun();
    }

    public FakeClock Clock => (FakeClock)boot.Clock;

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

    public DailyQuestsController Controller { get; private set; }

    public FakeRewardedAds Ads { get; private set; }

    public RecordingQuestAnalytics Analytics { get; private set; }

    public string SaveFile => Path.Combine(boot.DataDir, "clzttp.json");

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
        var path = Path.Combine(boot.DataDir, RemoteConfigClient.FileName);
        if (remoteEntries == null)
            File.Delete(path);
        else
            File.WriteAllText(path, "{" + remoteEntries + "}");
    }

    /// <summary>Starts a new run on the same folder after <see cref="EndRun"/>.</summary>
    public void Boot()
    {
        boot.StartRun();
        SetUpRun();
    }

    /// <summary>Quits the run as the application does, then boots a new one on the same folder.</summary>
    public void Reboot()
    {
        EndRun();
        Boot();
    }

    public void EndRun() => boot.EndRun(quit: true);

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
        EndRun();
        boot.Dispose();
    }

    // The controller is made here, with the rig's fake clock, in place of the real start-up's.
    private void SetUpRun()
    {
        IdleStartUp.Install();
        Analytics = new RecordingQuestAnalytics();
        ServiceLocator.SetService<GameAnalyticService>(Analytics);
        Ads = new FakeRewardedAds();
        Controller = DailyQuestsInitializer.CreateDailyQuestsController(boot.Clock);
        Controller.RewardedAds = Ads;
        Host.RunUntil(() => ZEZConfigManager.RemoteLoadingDone, 600);
        Host.Step();
    }

    private static int Counter<T>(string name) where T : IntVariable => FrameworkAssets.LoadVariable<T>(name).Value;
}
