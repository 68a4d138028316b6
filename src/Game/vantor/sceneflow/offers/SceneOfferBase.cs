using Engine;
using Platform.Device;

namespace Vantor
{
    /// <summary>
    /// An offer that redirects a scene change to its own scene when the scene being left is one of its list,
    /// at most once per <see cref="Interval"/> of game time; its scene calls <see cref="OnComplete"/> when it
    /// has done its job, and the suspended transition resumes.
    /// </summary>
    public abstract class SceneOfferBase : ISceneOffer
    {
        public const float default_interval = 65f;

        /// <summary>Game seconds of the last completed show.</summary>
        public float last_show_time = float.MinValue;

        public bool allowOnSameScene;

        public abstract int priority { get; }

        public abstract bool type { get; }

        public abstract string OfferScene();

        public abstract ICollection<string> ScenesList();

        public virtual bool IsValid() => true;

        public virtual bool IsEmpty()
        {
            var scenes = ScenesList();
            if (scenes == null || scenes.Count == 0) return true;
            return IsInvalidOfferScene(OfferScene());
        }

        /// <summary>Only online, and only when leaving a scene of the list.</summary>
        public virtual bool CanBeShown(string current_scene)
        {
            if (DeviceInfo.Current.InternetReachability == NetworkReachability.NotReachable) return false;
            var scenes = ScenesList();
            return scenes != null && scenes.Contains(current_scene);
        }

        public virtual bool CanBeShown(string current_scene, string target_scene) => CanBeShown(current_scene);

        public virtual float Interval(string current_scene) => default_interval;

        /// <summary>Does not repeat the pre-check: the registry asks it before.</summary>
        public virtual OfferReply TryShow(string current_scene, string target_scene)
        {
            string offerScene = OfferScene();
            if (target_scene == offerScene)
            {
                VantorDebug.SceneLoader.Error("You can't call transition to " + offerScene + "! You must configure offer handler in CustomSettings scripts.");
                return OfferReply.Skipped;
            }
            if (current_scene == offerScene || (!allowOnSameScene && current_scene == target_scene)) return OfferReply.Skipped;
            if (!IsDelayShowPassed(current_scene)) return OfferReply.Skipped;
            var reply = OnShow(current_scene);
            if (reply != OfferReply.Skipped) SceneLoaderBase.SetTargetScene(offerScene);
            return reply;
        }

        public virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;

        /// <summary>The offer's scene is done: the interval starts again and the suspended transition resumes.</summary>
        public virtual void OnComplete()
        {
            last_show_time = Time.GameTime;
            this.CompleteOffer();
            OnClose();
        }

        public virtual OfferReply OnClose() => OfferReply.Skipped;

        public string target_scene => SceneLoaderBase.GetTargetSceneName();

        public bool IsDelayShowPassed(string current_scene) => Time.GameTime > last_show_time + Interval(current_scene);

        public bool IsInvalidOfferScene(string name)
        {
            if (string.IsNullOrEmpty(name) || name == SceneLoaderBase.none_scene) return true;
            return !SceneExistInBuild(name);
        }

        public static bool IsInvalidScenesList(ICollection<string> scenes) => scenes == null || scenes.Count == 0;

        public bool SceneExistInBuild(string name)
        {
            if (EditorBridge.isEditor && !EditorBridge.isPlaying) return true;
            if (SceneManager.IsRegistered(name)) return true;
            if (EditorBridge.isEditor)
                VantorDebug.SceneLoader.Error(GetType().Name + ": scene " + OfferScene() + " in build not found and offer logic is disabled.");
            return false;
        }
    }
}
