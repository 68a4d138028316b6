using Engine;
using Platform.Ads;
using Vantor;

namespace Game.Tests.Vantor.Ads
{
    /// <summary>
    /// The maker's runtime booted headless with the ads stand-in set for short ads; the ads manager builds
    /// the SDK's manager five seconds into the run, as on a device.
    /// </summary>
    sealed class AdsRun : IDisposable
    {
        public readonly VantorHost Vantor;

        public AdsRun(Action<VantorSettingsData> configure = null, string dataDir = null)
        {
            Vantor = new VantorHost(configure, dataDir);
            Simulation.Rewarded.DisplaySeconds = 2f;
            Simulation.Interstitial.DisplaySeconds = 2f;
            Simulation.Interstitial.ClosableAfterSeconds = 1f;
        }

        public static AdsSimulation Simulation => MediationSdk.Simulation;

        public Engine.Hosting.HeadlessHost Host => Vantor.Host;

        public void Seconds(float seconds) => Host.StepSeconds(seconds);

        /// <summary>Steps until the SDK's manager exists, has initialised and has had the time of a default load.</summary>
        public void UntilAdsLoaded()
        {
            Assert.True(Host.RunUntil(() => AdsManager.current != null && AdsManager.current.IsInitialized, 600));
            Seconds(1.1f);
        }

        public void Dispose() => Vantor.Dispose();
    }
}
