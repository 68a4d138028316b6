/*
 * Serves the banner side of the ads manager. Visibility is read from bannerLifecycle, size and
 * position from bannerView, with fixed defaults while there is no view. Commands go to the
 * lifecycle, not to the view, and do nothing when there is no lifecycle. SetBannerActiveInternal
 * works on the view itself and raises the shown and hidden events.
 */
using System.Numerics;
using Platform.Ads;
using Vantor.ADS.Core;

namespace Vantor
{
    public static partial class AdsManager
    {
        public static BaseBannerLifecycle smallBannerLifecycle => bannerLifecycle;

        public static bool GetBannerVisible() => bannerLifecycle != null && bannerLifecycle.IsVisible();

        public static BannerSize GetAdSize() => bannerView != null ? bannerView.Size : BannerSize.Banner;

        public static BannerPosition GetAdPos() => bannerView != null ? bannerView.Position : BannerPosition.BottomCenter;

        /// <summary>
        /// Zero until both manager and view exist, so a zero size can also mean that ads are not
        /// created yet.
        /// </summary>
        public static Vector2 GetBannerSizeInPX() =>
            current != null && bannerView != null ? new Vector2(bannerView.WidthInPixels, bannerView.HeightInPixels) : Vector2.Zero;

        // The commands below override the lifecycle's scene rules until the current scene ends.

        public static void HideSmallBanner()
        {
            if (bannerLifecycle != null) bannerLifecycle.Hide();
        }

        public static void ShowSmallBanner()
        {
            if (bannerLifecycle != null) bannerLifecycle.Show();
        }

        public static void ShowSmallBanner(BannerPosition position)
        {
            if (bannerLifecycle == null) return;
            // Set before Show, so the lifecycle already has the new position when it is told to
            // show.
            bannerLifecycle.SetPositionInternal(position);
            bannerLifecycle.Show();
        }

        public static void SetBannerPosition(BannerPosition position)
        {
            if (bannerLifecycle != null) bannerLifecycle.SetPositionInternal(position);
        }

        /// <summary>Only the position is applied: the banner's size is fixed when the manager is created.</summary>
        public static void RefreshSmallBanner(BannerPosition position, BannerSize size) => SetBannerPosition(position);

        public static void RefreshSmallBannerForCurrentScene()
        {
            if (bannerLifecycle != null) bannerLifecycle.RefreshForCurrentScene();
        }

        /// <summary>Switches the banner view on or off for the lifecycle.</summary>
        public static void SetBannerActiveInternal(bool active)
        {
            // A request to show without a view falls through and is announced as hidden, since
            // nothing can appear. Both events are raised before the view is switched, so a
            // listener must not expect the view to have changed yet.
            if (active && bannerView != null)
            {
                bannerShownEvent.Invoke();
                bannerView.SetActive(true);
                return;
            }
            bannerHiddenEvent.Invoke();
            if (bannerView != null) bannerView.SetActive(false);
        }
    }
}
