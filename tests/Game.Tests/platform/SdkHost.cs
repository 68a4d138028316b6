using Engine;
using Engine.Hosting;
using Platform.Ads;

namespace Game.Tests.Platform;

/// <summary>A bare headless engine (no game) in which the ads stand-in runs, on a fresh data folder.</summary>
internal sealed class SdkHost : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ads-sdk-tests-" + Guid.NewGuid().ToString("N"));

    public SdkHost()
    {
        Host = new HeadlessHost(dataDir, seed: 3);
        SceneManager.Register("AdsSdkScene", _ => { });
        Host.Boot("AdsSdkScene");
        // Short runs keep the tests quick; the defaults are longer.
        MediationSdk.Simulation.Rewarded.DisplaySeconds = 2f;
        MediationSdk.Simulation.Interstitial.DisplaySeconds = 2f;
        MediationSdk.Simulation.Interstitial.ClosableAfterSeconds = 1f;
    }

    public HeadlessHost Host { get; }

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Builds a manager with the preset and steps until its rewarded and interstitial ads have loaded.</summary>
    public MediationManager BuildLoaded(Action<InitialConfiguration> onInit = null)
    {
        var manager = MediationSdk.BuildManager().WithBannerSize(0).WithCompletionListener(onInit).Build();
        Assert.True(Host.RunUntil(() => manager.IsInitialized, 600));
        Seconds(1.1f);
        return manager;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, true);
    }
}
