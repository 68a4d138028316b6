using Engine;
using Platform.Device;

namespace Vantor
{
    /// <summary>
    /// Keeps the device screen awake in the scenes of its list and lets it sleep after a minute elsewhere.
    /// It shows nothing: every scene change only sets the timeout for the scene to come.
    /// </summary>
    public abstract class SleeplessSceneBaseOffer : ISceneOffer
    {
        public const int sleep_timeout_seconds = 60;

        public virtual int priority => 80;

        public virtual bool type => false;

        public virtual string OfferScene() => null;

        public abstract ICollection<string> ScenesList();

        /// <summary>True: the screen never sleeps anywhere, and the offer has nothing left to decide.</summary>
        public virtual bool IsNeverSleepScreen() => false;

        public virtual bool IsNotSleep(string target_scene)
        {
            var scenes = ScenesList();
            return scenes != null && scenes.Contains(target_scene);
        }

        public virtual bool IsEmpty()
        {
            if (IsNeverSleepScreen())
            {
                SetNeverSleep(true);
                return true;
            }
            var scenes = ScenesList();
            return scenes == null || scenes.Count == 0;
        }

        public virtual bool IsValid()
        {
            var scenes = ScenesList();
            if (scenes != null && scenes.Count > 0) return true;
            SetSleepTimeout(false);
            return false;
        }

        public virtual bool CanBeShown(string current_scene, string target_scene) => false;

        public virtual OfferReply TryShow(string current_scene, string target_scene)
        {
            if (target_scene != current_scene) SetSleepTimeout(IsNotSleep(target_scene));
            return OfferReply.Skipped;
        }

        public static void SetNeverSleep(bool never) => SetSleepTimeout(never);

        /// <param name="never">True: the screen never sleeps; false: it sleeps after a minute without touch.</param>
        public static void SetSleepTimeout(bool never) =>
            DeviceInfo.Current.SleepTimeout = never ? Screen.NeverSleep : sleep_timeout_seconds;
    }
}
