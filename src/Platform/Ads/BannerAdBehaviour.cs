using Engine;

namespace Platform.Ads;

/// <summary>
/// The SDK's own banner placed in a scene by its author: while enabled it keeps the main manager's banner
/// of its size switched on at its position. An application that runs the banner itself leaves a scene
/// holding one of these alone.
/// </summary>
public sealed class BannerAdBehaviour : SceneComponent
{
    public BannerSize size = BannerSize.Banner;
    public BannerPosition position = BannerPosition.BottomCenter;

    private AdView view;

    protected override void OnEnable()
    {
        var managers = MediationSdk.Managers;
        if (managers.Count == 0) return;
        view = managers[0].GetAdView(size);
        view.Position = position;
        view.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (view != null) view.SetActive(false);
        view = null;
    }
}
