namespace Vantor.ADS.Core
{
    /// <summary>The base scene rules: every scene but "InitScene" shows the banner at the bottom centre.</summary>
    public class SmallBannerAdLifecycle : BaseBannerLifecycle
    {
        /// <summary>Takes over from the active lifecycle.</summary>
        public SmallBannerAdLifecycle() : base(AdsManager.bannerLifecycle) { }

        public SmallBannerAdLifecycle(BaseBannerLifecycle previous) : base(previous) { }
    }
}
