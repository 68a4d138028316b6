using Game.Tests.Core.States;
using Platform.Ads;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.Ads
{
    /// <summary>
    /// Requests made in one frame of the booted menu against the scripted stand-in, and every callback and
    /// event that answers them, each with the frame it came in (counted from the request). "later X" asks
    /// for X from the next-frame queue, ahead of the fallbacks the other requests queue. Frames count loop
    /// frames, held ones included.
    /// </summary>
    public class AdRequestTableTests
    {
        [Theory]
        // Not ready: closed on the next frame, the flag's event raised.
        [InlineData("inter", "no interstitial", "1:closed 1:flag-off")]
        // Under a rewarded advertisement an interstitial request is still answered with a close, after the
        // held frames of that advertisement, and leaves the flag to it.
        [InlineData("reward inter", "", "0:flag-on 0:rewarded-shown 121:done 121:complete 121:rewarded-closed 121:flag-off 122:closed")]
        // A fallback never clears the flag of an advertisement started meanwhile.
        [InlineData("later-inter reward", "no rewarded", "1:flag-on 1:inter-shown 1:fail 1:rewarded-closed 122:closed 122:flag-off")]
        [InlineData("later-reward inter", "no interstitial", "1:flag-on 1:rewarded-shown 1:closed 122:done 122:complete 122:rewarded-closed 122:flag-off")]
        public void Each_request_is_answered_once_and_the_fullscreen_flag_follows_only_shown_ads(string requests, string unfilled, string expected)
        {
            using var game = new MenuBoot(served: false, beforeBoot: () =>
            {
                var sim = MediationSdk.Simulation;
                sim.Interstitial.DisplaySeconds = 2f;
                sim.Interstitial.ClosableAfterSeconds = 1f;
                sim.Rewarded.DisplaySeconds = 2f;
                sim.Interstitial.Fill = unfilled != "no interstitial";
                sim.Rewarded.Fill = unfilled != "no rewarded";
            });
            Assert.True(game.RunUntilMenu());
            Assert.True(game.Host.RunUntil(() => AdsManager.current != null && AdsManager.current.IsInitialized, 60 * 20));
            game.Host.StepSeconds(1.5f);

            var time = game.Host.World.Time;
            int start = time.FrameCount + time.HeldFrameCount;
            var seen = new List<string>();
            void Note(string what) => seen.Add((time.FrameCount + time.HeldFrameCount - start) + ":" + what);
            AdsManager.OnInterstitialShown += () => Note("inter-shown");
            AdsManager.OnInterstitialClosed += () => Note("closed");
            AdsManager.OnRewardedShown += () => Note("rewarded-shown");
            AdsManager.OnRewardedComplete += () => Note("complete");
            AdsManager.OnRewardedClosed += () => Note("rewarded-closed");
            AdsInterop.OnFullscreenAdVisibilityChanged += on => Note(on ? "flag-on" : "flag-off");
            Action inter = () => AdsManager.ShowInterstitial();
            Action reward = () => AdsManager.ShowRewardedAd(() => Note("done"), () => Note("fail"));

            foreach (var request in requests.Split(' '))
            {
                switch (request)
                {
                    case "inter": inter(); break;
                    case "reward": reward(); break;
                    case "later-inter": NextFrameCall.Add(inter); break;
                    case "later-reward": NextFrameCall.Add(reward); break;
                }
            }
            game.Host.Step(1);
            if (AdsInterop.isFullscreenAdVisible) Assert.True(MediationSdk.Overlay.IsVisible, "the flag is up without an ad: " + string.Join(" ", seen));
            else Assert.False(MediationSdk.Overlay.IsVisible, "an ad is up under a cleared flag: " + string.Join(" ", seen));
            game.Host.StepSeconds(4f);

            var actual = string.Join(" ", seen);
            Assert.True(expected == actual, actual);
        }
    }
}
