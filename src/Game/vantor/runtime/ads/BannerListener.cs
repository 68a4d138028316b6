/*
 * Pushes the banner's current size and anchor to a subclass through BannerUpdated. That happens
 * once on enabling, then whenever the banner is shown or hidden or the enabled formats change,
 * until OnDisable unsubscribes. A subclass that overrides OnEnable or OnDisable must call the base
 * method to keep this working.
 */
using System.Numerics;
using Engine;
using Platform.Ads;

namespace Vantor.ADS.Core
{
    /// <summary>
    /// Lets a scene follow the banner's size (screen pixels) and anchor (screen fractions from the lower
    /// left) while enabled; a hidden banner reads as no size at the bottom centre.
    /// </summary>
    public abstract class BannerListener : SceneComponent
    {
        static readonly Vector2 HiddenAnchor = new(0.5f, 0f);

        Action updateBannerPanel;
        /// <summary>
        /// Kept in a field because OnDisable must remove the same delegate that was added; a second
        /// lambda would not match.
        /// </summary>
        Action<bool> updateOnAdsEnabled;

        protected virtual void BannerUpdated(Vector2 size, Vector2 anchor) { }

        protected override void OnEnable()
        {
            if (updateBannerPanel == null)
            {
                updateBannerPanel = UpdateBannerPanel;
                updateOnAdsEnabled = _ => UpdateBannerPanel();
            }
            // The events report only later changes, so the present state is read here.
            UpdateBannerPanel();
            AdsManager.OnAdsEnabled += updateOnAdsEnabled;
            AdsManager.OnBannerHidden += updateBannerPanel;
            AdsManager.OnBannerShown += updateBannerPanel;
        }

        protected override void OnDisable()
        {
            AdsManager.OnAdsEnabled -= updateOnAdsEnabled;
            AdsManager.OnBannerHidden -= updateBannerPanel;
            AdsManager.OnBannerShown -= updateBannerPanel;
        }

        public void UpdateBannerPanel()
        {
            if (AdsManager.GetBannerVisible()) BannerUpdated(AdsManager.GetBannerSizeInPX(), GetAnchor(AdsManager.GetAdPos()));
            else BannerUpdated(Vector2.Zero, HiddenAnchor);
        }

        /// <summary>
        /// Multiplied by the screen size this gives a pixel position: TopCenter on a 1000 by 2000
        /// screen is (500, 2000). An unlisted position falls back to the lower left corner.
        /// </summary>
        public static Vector2 GetAnchor(BannerPosition position) => position switch
        {
            BannerPosition.TopCenter => new Vector2(0.5f, 1f),
            BannerPosition.TopLeft => new Vector2(0f, 1f),
            BannerPosition.TopRight => new Vector2(1f, 1f),
            BannerPosition.BottomCenter => new Vector2(0.5f, 0f),
            BannerPosition.BottomLeft => new Vector2(0f, 0f),
            BannerPosition.BottomRight => new Vector2(1f, 0f),
            _ => Vector2.Zero,
        };
    }
}
