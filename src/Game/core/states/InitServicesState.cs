using BrantelFramework;
using Engine;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.QuestsModule;
using Game.Services;
using Game.UI;
using Platform.OnlineServices;

namespace Game.Core;

/// <summary>
/// The first state of the machine, entered by the root on its first frame. It loads the two save files,
/// creates and registers every service of the main game in a fixed order, starts the online services,
/// fixes the environment flags and the language, initialises the listed configuration assets and ends,
/// which takes the machine to the main menu. The work is an asynchronous routine: everything up to the
/// online services' answer runs inside the first frame, the rest when they answer (or give up).
/// </summary>
public sealed class InitServicesState : BaseGameState
{
    /// <summary>How long start-up waits for the online services before going on without them.</summary>
    public const float OnlineServicesTimeoutSeconds = 5f;

    private readonly string environment;
    private readonly DescriptionsLibrary descriptionsLibrary;
    private readonly EnvironmentSettings environmentSettings;
    private readonly List<InitializableSO> initializablesSo;
    private IUpdateService updateService;
    private string currentStep;

    public InitServicesState(DescriptionsLibrary descriptionsLibrary, EnvironmentSettings environmentSettings, List<InitializableSO> initializablesSo)
    {
        environment = "production";
        this.descriptionsLibrary = descriptionsLibrary;
        this.environmentSettings = environmentSettings;
        this.initializablesSo = initializablesSo ?? new List<InitializableSO>();
    }

    public override int Id => GameStateIdentifierMap.InitServicesState;

    /// <summary>The step start-up is in, or stopped at after a failure; null before it starts and once it has ended.</summary>
    public string CurrentStep => currentStep;

    public override void Enter(int from, int to) => Run(from, to).Forget();

    private async Task Run(int from, int to)
    {
        try
        {
            Step("frame rate and screen");
            Application.TargetFrameRate = 60;
            Screen.SleepTimeout = Screen.NeverSleep;

            Step("save file");
            GlobalData.Instance.Saver.Load();
            Step("timer file");
            GlobalData.Instance.TimerSaver.Load();

            // Soft lookup: the first transition comes from 0, which has no name.
            DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));
            updateService = ServiceLocator.Get<IUpdateService>();

            Step(nameof(GameAnalyticService));
            ServiceLocator.SetService(new GameAnalyticService());
            DebugDispatcher.Log("GameAnalyticService initialized", this);

            Step(nameof(InitOnlineServices));
            await InitOnlineServices();

            CreateServices();

            Step(nameof(SetEnvironment));
            SetEnvironment();
            Step(nameof(InitInitializablesSo));
            InitInitializablesSo();

            currentStep = null;
            EndState();
        }
        catch (Exception e)
        {
            // The machine stays in this state, so the loading screen stays up: say where and why.
            Log.Exception(e, "[InitServicesState] start-up stopped at step '" + currentStep + "'");
        }
    }

    private void CreateServices()
    {
        Step(nameof(MediationAdsService));
        ServiceLocator.SetService<IAdsService>(new MediationAdsService(FindCountdownAdsManager));
        DebugDispatcher.Log("Ads service initialized", this);

        Step(nameof(MoveLockService));
        var moveLock = descriptionsLibrary.GetMoveLockServiceDescription(ServiceIdentifierMap.MoveLockService).GetService;
        Tick(moveLock);
        ServiceLocator.SetService<IMoveLockService>(moveLock);

        Step(nameof(CameraLockService));
        var cameraLock = descriptionsLibrary.GetCameraLockServiceDescription(ServiceIdentifierMap.CameraLockService).GetService;
        Tick(cameraLock);
        ServiceLocator.SetService<ICameraLockService>(cameraLock);

        Step(nameof(ObjectsCullingService));
        var culling = new ObjectsCullingService();
        Tick(culling);
        ServiceLocator.SetService(culling);

        Step(nameof(CharacterService));
        ServiceLocator.SetService(Initialised(new CharacterService()));
        Step(nameof(ProgressService));
        ServiceLocator.SetService(Initialised(new ProgressService()));
        Step(nameof(LightningSettingsService));
        ServiceLocator.SetService(Initialised(new LightningSettingsService()));
        Step(nameof(InventoryService));
        ServiceLocator.SetService(Initialised(new InventoryService()));
        Step(nameof(ConfigService));
        ServiceLocator.SetService(Initialised(new ConfigService()));

        Step(nameof(BackgroundMusicService));
        ServiceLocator.SetService<IBackgroundMusicService>(descriptionsLibrary.GetBackgroundMusicServiceDescription(ServiceIdentifierMap.BackgroundMusicService).GetService);

        Step(nameof(WebInputService));
        var input = descriptionsLibrary.GetWebInputServiceDescription(ServiceIdentifierMap.WebInputServiceIdentifier).GetService;
        Tick(input);
        ServiceLocator.SetService(input);

        SetFactories();
        SetUIServices();

        Step(nameof(GameModeInfoService));
        ServiceLocator.SetService(new GameModeInfoService());

        Step(nameof(RewardBoosterService));
        var rewardBoosters = Initialised(new RewardBoosterService());
        Tick(rewardBoosters);
        ServiceLocator.SetService(rewardBoosters);

        Step(nameof(UISoundService));
        ServiceLocator.SetService<IUISoundService>(descriptionsLibrary.GetUISoundServiceDescription(ServiceIdentifierMap.UISoundService).GetService);
        Step(nameof(TimerService));
        ServiceLocator.SetService<ITimerService>(descriptionsLibrary.GetTimerServiceDescription(ServiceIdentifierMap.TimerService).GetService);
        Step(nameof(PauseService));
        ServiceLocator.SetService<IPauseService>(descriptionsLibrary.GetPauseServiceDescription(ServiceIdentifierMap.PauseService).GetService);
        Step(nameof(FakeLeaderboardService));
        ServiceLocator.SetService<ILeaderboardService>(descriptionsLibrary.GetFakeLeaderboardServiceDescription(ServiceIdentifierMap.FakeLeaderboardService).GetService);

        Step(nameof(GameEffectService));
        var effects = descriptionsLibrary.GetGameEffectServiceDescription(ServiceIdentifierMap.GameEffectServiceIdentifier).GetService;
        Tick(effects);
        ServiceLocator.SetService<IGameEffectService>(effects);

        Step(nameof(GestureService));
        var gestures = descriptionsLibrary.GetGestureServiceDescription(ServiceIdentifierMap.GestureServiceIdentifier).GetService;
        Tick(gestures);
        ServiceLocator.SetService(gestures);

        Step(nameof(PlayerRateMeService));
        ServiceLocator.SetService(descriptionsLibrary.GetPlayerRateMeServiceDescription(ServiceIdentifierMap.PlayerRateMeService).GetService);

        Step(nameof(DailyQuestsController));
        ServiceLocator.SetService(DailyQuestsInitializer.CreateDailyQuestsController());
    }

    private void SetFactories()
    {
        Step(nameof(GameFactory));
        ServiceLocator.SetService(Initialised(new GameFactory()));
        Step(nameof(RedGreenLightFactory));
        ServiceLocator.SetService(Initialised(new RedGreenLightFactory()));
    }

    private void SetUIServices()
    {
        Step(nameof(WindowService));
        ServiceLocator.SetService(new WindowService());
        Step(nameof(UIFactory));
        ServiceLocator.SetService(Initialised(new UIFactory()));
    }

    // The online services are optional for play: a failure or no answer at all is logged and start-up goes on.
    private async Task InitOnlineServices()
    {
        try
        {
            var initialization = OnlineServicesCore.Current.InitializeAsync(environment);
            var timeout = FrameTask.Delay(OnlineServicesTimeoutSeconds, ignoreTimeScale: true);
            if (await Task.WhenAny(initialization, timeout) != initialization)
            {
                DebugDispatcher.LogError(string.Format("Online services did not answer within {0} s; going on without them", OnlineServicesTimeoutSeconds), this);
                return;
            }
            await initialization;
            DebugDispatcher.Log("Online services initialized", this);
        }
        catch (Exception e)
        {
            DebugDispatcher.LogError(e.Message, this);
        }
    }

    private void SetEnvironment()
    {
        if (environmentSettings.IsMobile != null)
            environmentSettings.IsMobile.Value = true;
        if (environmentSettings.LocalizationData != null)
            environmentSettings.LocalizationData.SetCurrentLanguageFromApplication();
    }

    private void InitInitializablesSo()
    {
        foreach (var asset in initializablesSo)
        {
            if (asset != null)
                asset.Init();
        }
    }

    private void Step(string name) => currentStep = name;

    // Services join the per-frame tick before they are put into the locator.
    private void Tick(IUpdatable service) => updateService.RegisterObject(service);

    private static T Initialised<T>(T service) where T : IInitializable
    {
        service.Init();
        return service;
    }

    private static CountdownAdsManager FindCountdownAdsManager()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        return factory == null ? null : factory.CountdownAdsManager;
    }
}
