using Engine;
using Platform.Ads;
using Vantor.ADS.Core;

namespace Vantor.ADS
{
    /// <summary>
    /// The game's scene rules for the banners the ads layer shows by itself: none on the menu and the service
    /// scenes. A banner forced through the banner front shows regardless.
    /// </summary>
    public class SmallBannerLifecycle : SmallBannerAdLifecycle
    {
        public readonly HashSet<string> not_allowed_scenes = new HashSet<string>();
        public readonly Dictionary<string, BannerPosition> position_override_scenes = new Dictionary<string, BannerPosition>();

        public SmallBannerLifecycle() : base(AdsManager.bannerLifecycle)
        {
            not_allowed_scenes.Add(nameof(Scenes.RateMeScene));
            not_allowed_scenes.Add(nameof(Scenes.MainMenu));
            not_allowed_scenes.Add(nameof(Scenes.Root));
            not_allowed_scenes.Add(nameof(Scenes.BootstrapScene));
        }

        [StartupHook(StartupPhase.AfterSceneLoad)]
        public static void Create()
        {
            AwakeStatic.Done(typeof(SmallBannerLifecycle));
            _ = new SmallBannerLifecycle();
        }

        public override bool IsVisibleOnScene(string scene_name)
            => !not_allowed_scenes.Contains(scene_name) && base.IsVisibleOnScene(scene_name);

        public override BannerPosition GetPositionOnScene(string scene_name)
            => position_override_scenes.TryGetValue(scene_name, out var position) ? position : base.GetPositionOnScene(scene_name);
    }
}
