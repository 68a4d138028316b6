/*
 * Boots the game up to the creation of the ads manager and checks that GameRoot switches its
 * app-return ads off when the SDK has initialised, not already when the manager object appears.
 */
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Tests.Core;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Vantor.Ads
{
    public sealed class GameRootAdsTests : CoreTestBase
    {
        [Fact]
        public void The_sdk_reporting_its_initialisation_switches_the_roots_app_return_ads_off()
        {
            using var game = new MenuBoot();
            var host = game.Host;
            var root = EngineObject.FindObjectOfType<GameRoot>();

            // The two steps enclose the creation at five seconds: nothing at 4.9, a manager at
            // 5.1.
            host.StepSeconds(4.9f);
            Assert.Null(AdsManager.current);
            host.StepSeconds(0.2f);
            Assert.NotNull(AdsManager.current);
            Assert.False(root.AppReturnAdsDisabled);

            Assert.True(host.RunUntil(() => root.AppReturnAdsDisabled, 60));
            Assert.True(AdsManager.current.IsInitialized);
        }
    }
}
