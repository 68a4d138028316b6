using BrantelFramework;
using Engine;
using Game.Services;
using Platform.OnlineServices;

namespace Game.Core;

/// <summary>
/// A reduced start-up held by a scene instead of the root: fills the description library, waits for the
/// online services and registers the analytics, ads, game factory and the two lock services. The locks go
/// in under their classes, so they sit beside (never replace) the ones the main start-up registers under
/// their interfaces. It needs an update service in the locator; without one it stops before the locks.
/// </summary>
public class ServiceLocatorInitializer : SceneComponent, IInitializable
{
    internal string environment = "production";
    internal DescriptionsLibrary descriptionsLibrary;

    private bool isInitialized;

    public bool IsInitialized => isInitialized;

    public void Init() => Run().Forget();

    private async Task Run()
    {
        descriptionsLibrary.Init();
        await InitOnlineServices();
        try
        {
            var updateService = ServiceLocator.Get<IUpdateService>();

            ServiceLocator.SetService(new GameAnalyticService());
            DebugDispatcher.Log("GameAnalyticService initialized", this);

            ServiceLocator.SetService<IAdsService>(new MediationAdsService(FindCountdownAdsManager));
            DebugDispatcher.Log("Ads service initialized", this);
            var ads = ServiceLocator.Get<IAdsService>();
            ads.OnInterstitialAdDataReceived += InterstitialAdDataReceived;
            ads.OnRewardedAdDataReceived += RewardedAdDataReceived;

            var factory = new GameFactory();
            factory.Init();
            ServiceLocator.SetService(factory);

            if (updateService == null)
                throw new InvalidOperationException("no update service in the locator to tick the lock services");
            var moveLock = descriptionsLibrary.GetMoveLockServiceDescription(ServiceIdentifierMap.MoveLockService).GetService;
            updateService.RegisterObject(moveLock);
            ServiceLocator.SetService(moveLock);

            var cameraLock = descriptionsLibrary.GetCameraLockServiceDescription(ServiceIdentifierMap.CameraLockService).GetService;
            updateService.RegisterObject(cameraLock);
            ServiceLocator.SetService(cameraLock);

            isInitialized = true;
        }
        catch (Exception e)
        {
            DebugDispatcher.LogError("start-up stopped: " + e.Message, this);
        }
    }

    // The online services are optional: a failure or no answer is logged and the start-up goes on.
    private async Task InitOnlineServices()
    {
        try
        {
            var initialization = OnlineServicesCore.Current.InitializeAsync(environment);
            var timeout = FrameTask.Delay(InitServicesState.OnlineServicesTimeoutSeconds, ignoreTimeScale: true);
            if (await Task.WhenAny(initialization, timeout) != initialization)
            {
                DebugDispatcher.LogError(string.Format("Online services did not answer within {0} s; going on without them", InitServicesState.OnlineServicesTimeoutSeconds), this);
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

    private static void InterstitialAdDataReceived(AdData data) => Impression(data);

    private static void RewardedAdDataReceived(AdData data) => Impression(data);

    private static void Impression(AdData data)
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewImpressionEvent(data);
    }

    private static CountdownAdsManager FindCountdownAdsManager()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        return factory == null ? null : factory.CountdownAdsManager;
    }
}
