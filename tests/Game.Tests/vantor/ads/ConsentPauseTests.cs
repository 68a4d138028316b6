using Engine;
using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;

namespace Game.Tests.Vantor.Ads
{
    public class ConsentPauseTests
    {
        [Fact]
        public void The_first_change_waits_for_consent_which_builds_the_ads_manager_once()
        {
            var consent = new AdsManager.PauseSceneLoadingToConsent();
            using var game = new MenuBoot(served: false, beforeBoot: () => SceneLoaderBase.AddLoadable(consent));
            float progress = 0f;
            SceneLoaderBase.OnLoadProgressChange += p => progress = p;

            game.Host.StepSeconds(3f);
            Assert.Equal("InitScene", SceneManager.ActiveScene.Name);
            Assert.True(SceneLoaderBase.IsLoadingLevel());
            Assert.Equal("UserConsentDialog", consent.identifier);
            Assert.Equal(0.2f, consent.progress);
            Assert.Equal(string.Empty, consent.GetProgressBytesString());
            // The first of two loadables (the update check follows it) fills the first half of the bar.
            Assert.InRange(progress, 0.09f, 0.1f);
            Assert.Null(AdsManager.current);

            consent.OnConsent();
            Assert.True(consent.isDone);
            Assert.NotNull(AdsManager.current);
            Assert.True(game.RunUntilMenu(), "the change never went on");

            // The start-up's own creation, five seconds in, finds the manager made.
            game.Host.StepSeconds(3f);
            Assert.Single(MediationSdk.Managers);
        }
    }
}
