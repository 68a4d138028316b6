using Engine;
using Platform.Ads;

namespace Vantor
{
    /// <summary>The game's scene loader: the maker's transitions addressed by <see cref="Scenes"/>.</summary>
    public sealed class SceneLoader : SceneLoaderBase
    {
        static readonly string[] sceneNames = Enum.GetNames<Scenes>();
        static readonly Scenes[] sceneValues = Enum.GetValues<Scenes>();
        static readonly Action<Scene, Scene> activeSceneChanged = OnActiveSceneChanged;
        static readonly Action showInterstitial = AdsManager.ShowInterstitial;

        static SafeEvent<Action<Scenes, Scenes>> sceneLoaded;
        static bool hooked;

        SceneLoader() { }

        /// <summary>Each change of the active scene, both names read as <see cref="Scenes"/>. The engine's
        /// notification is watched only while someone listens.</summary>
        public static event Action<Scenes, Scenes> OnSceneLoaded
        {
            add
            {
                if (value == null) return;
                sceneLoaded += value;
                if (hooked) return;
                SceneManager.ActiveSceneChanged += activeSceneChanged;
                hooked = true;
            }
            remove
            {
                sceneLoaded -= value;
                if (!hooked || (sceneLoaded != null && sceneLoaded.Count > 0)) return;
                SceneManager.ActiveSceneChanged -= activeSceneChanged;
                hooked = false;
            }
        }

        public static Scenes GetCurrentScene() => ToScenes(GetCurrentSceneName());

        public static TransitionHandler SwitchToScene(Scenes target, float fade_duration = -1f) =>
            SwitchToScene(target.ToString(), fade_duration);

        public static TransitionHandler SwitchToScene(Scenes target, float fade_duration, LoadSceneMode scene_load_mode) =>
            SwitchToScene(target.ToString(), fade_duration, scene_load_mode);

        public static TransitionHandler SwitchToScene(Scenes target, TransitionMethod method, float fade_duration, LoadSceneMode scene_load_mode) =>
            SwitchToScene(target.ToString(), method, fade_duration, scene_load_mode);

        /// <summary>A simulated transition that shows an interstitial under the cover when one is asked for and ready.</summary>
        public static TransitionHandler SimulateTransition(Action on_screen_obscured, bool show_ads, float override_duration = -1f) =>
            SimulateTransition(on_screen_obscured, show_ads && AdsManager.IsInterstitialReady() ? showInterstitial : null, override_duration);

        /// <summary>Places the small banner until the scene ends; a visibility given also forces it shown or hidden.</summary>
        public static void OverrideBannerSettings(bool? visible, BannerPosition position)
        {
            AdsManager.SetBannerPosition(position);
            if (!visible.HasValue) return;
            if (visible.Value) AdsManager.ShowSmallBanner();
            else AdsManager.HideSmallBanner();
        }

        /// <summary>The value whose name equals the scene name ignoring case; <see cref="Scenes.None"/> for any other name.</summary>
        public static Scenes ToScenes(string sceneName)
        {
            if (string.IsNullOrEmpty(sceneName)) return Scenes.None;
            for (int i = 0; i < sceneNames.Length; i++)
            {
                if (string.Equals(sceneNames[i], sceneName, StringComparison.OrdinalIgnoreCase)) return sceneValues[i];
            }
            return Scenes.None;
        }

        static void OnActiveSceneChanged(Scene from, Scene to) =>
            sceneLoaded.Invoke(ToScenes(from == null ? null : from.Name), ToScenes(to == null ? null : to.Name));

        internal static void ResetEvents()
        {
            sceneLoaded = null;
            hooked = false;
        }
    }
}
