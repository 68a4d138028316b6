using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Tests.Core;
using Vantor;

namespace Game.Tests.Vantor.Ads
{
    public sealed class GameRootAdsTests : CoreTestBase
    {
        [Fact]
        public void The_sdk_reporting_its_initialisation_switches_the_roots_app_return_ads_off()
        {
            VantorRuntime.ResetStatics();
            string dir = Path.Combine(Path.GetTempPath(), "ads-game-" + Guid.NewGuid().ToString("N"));
            try
            {
                using var host = new HeadlessHost(dir, seed: 1);
                GameBootstrap.Boot(host);
                var root = EngineObject.FindObjectOfType<GameRoot>();

                host.StepSeconds(4.9f);
                Assert.Null(AdsManager.current);
                host.StepSeconds(0.2f);
                Assert.NotNull(AdsManager.current);
                Assert.False(root.AppReturnAdsDisabled);

                Assert.True(host.RunUntil(() => root.AppReturnAdsDisabled, 60));
                Assert.True(AdsManager.current.IsInitialized);
            }
            finally
            {
                VantorRuntime.ResetStatics();
                if (Directory.Exists(dir)) Directory.Delete(dir, true);
            }
        }
    }
}
