/*
 * Keeps a UI rectangle at one of two placements, depending on whether the banner is showing. Start
 * finds the banner service, subscribes to its shown and hidden events and applies the placement
 * that fits at that moment. After that the events drive the moves, until OnDestroy unsubscribes.
 * Each move ends in Apply, which writes to the rectangle found in Awake.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Services;

/// <summary>Moves a UI rectangle out of the banner's way while the banner shows, and back when it goes.</summary>
public class BannerOffsetAnimator : SceneComponent
{
    // Set by the content.
    internal Vector2 positionWithBanner = new(0f, -100f);
    internal Vector2 positionWithoutBanner = Vector2.Zero;
    /// <summary>
    /// While this is off, the four anchor values below are ignored and the rectangle keeps the
    /// anchors it has.
    /// </summary>
    internal bool changeAnchors;
    internal Vector2 anchorMinWithBanner = new(0.5f);
    internal Vector2 anchorMaxWithBanner = new(0.5f);
    internal Vector2 anchorMinWithoutBanner = new(0.5f);
    internal Vector2 anchorMaxWithoutBanner = new(0.5f);
    internal IBannerService bannerManager;

    private RectTransform _rect;
    private Action onShown;
    private Action onHidden;
    private bool _subscribed;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        onShown = MoveToWithBannerPosition;
        onHidden = MoveToWithoutBannerPosition;
    }

    protected override void Start()
    {
        // A service assigned by the content wins; otherwise the locator is asked. The warning is
        // written before that lookup, so it does not mean that no service was found in the end.
        if (bannerManager == null)
        {
            Log.Warning("[BannerOffsetAnimator] BannerManager not found!");
            bannerManager = ServiceLocator.Get<IBannerService>();
        }
        if (bannerManager == null) return;
        bannerManager.OnBannerShown += onShown;
        bannerManager.OnBannerHidden += onHidden;
        _subscribed = true;
        // The events report only changes, so a banner already up when this component starts would
        // go unnoticed without this call.
        RefreshPosition();
    }

    protected override void OnDestroy()
    {
        // False when Start never ran or found no service; bannerManager may then be null and there
        // is nothing to remove.
        if (!_subscribed) return;
        _subscribed = false;
        bannerManager.OnBannerShown -= onShown;
        bannerManager.OnBannerHidden -= onHidden;
    }

    public void MoveToWithBannerPosition() => Apply(positionWithBanner, anchorMinWithBanner, anchorMaxWithBanner);

    public void MoveToWithoutBannerPosition() => Apply(positionWithoutBanner, anchorMinWithoutBanner, anchorMaxWithoutBanner);

    public void RefreshPosition()
    {
        if (bannerManager != null && bannerManager.IsBannerVisible()) MoveToWithBannerPosition();
        else MoveToWithoutBannerPosition();
    }

    private void Apply(Vector2 position, Vector2 anchorMin, Vector2 anchorMax)
    {
        if (_rect == null) return;
        if (changeAnchors)
        {
            _rect.AnchorMin = anchorMin;
            _rect.AnchorMax = anchorMax;
        }
        _rect.AnchoredPosition = position;
    }
}
