using Engine;
using Game.Services;
using Platform.Ads;

namespace Game.Content;

/// <summary>
/// The banner's persistent object of "InitScene": the banner front, its policy and the 16:9 switch, together
/// so the switch finds the policy on its own object. The banner waits for a round: nothing shows at start.
/// </summary>
public static class BannerContent
{
    public const string ObjectName = "BannerManager";

    public static BannerController Build()
    {
        var so = new SceneObject(ObjectName);
        var manager = so.AddComponent(new BannerManager { defaultPosition = BannerPosition.TopRight, showOnStart = false });
        var controller = so.AddComponent(new BannerController { _bannerManager = manager });
        so.AddComponent<BannerAspectRatioDisabler>();
        return controller;
    }
}
