/*
 * Starts scene transitions and keeps the static state they share. Each switching method builds a
 * handler, with a cover chosen by GetFadeType, and passes it to ApplyTransition, which stores it
 * in transition_handler and schedules its start. While that field is set, further requests are
 * refused and get the running handler back; CompleteTransition clears it. The queries read the
 * same field together with the scene names recorded by the offer check, and StaticAwake begins the
 * first switch from the initial scene.
 */
using System.Threading;
using Engine;

namespace Vantor
{
    /// <summary>
    /// The one scene-transition manager: at most one transition runs at a time. A transition covers the
    /// screen, raises the screen-obscured event, lets the scene offers take over, runs the queued loadables,
    /// loads the target in single mode, waits until it is active and uncovers the screen. All state is static;
    /// the class is open only so that the game's <see cref="SceneLoader"/> can add its own scene names.
    /// </summary>
    public partial class SceneLoaderBase
    {
        public const string zero_scene = "InitScene";
        /// <summary>
        /// Stands for no scene: reported when no scene is active, and refused by ApplyTransition as
        /// a target.
        /// </summary>
        public const string none_scene = "None";
        /// <summary>
        /// Target name for simulated transitions that have no real target; being non-empty and not
        /// "None", it passes the target check in ApplyTransition.
        /// </summary>
        public const string transition_simulation = "Simulation-Scene";

        static SafeEvent<Action> screenObscured;
        /// <summary>
        /// The array is never changed in place; adding or removing swaps in a new one, so a
        /// notification under way keeps iterating over the array it started with.
        /// </summary>
        static Action<float>[] progressListeners = Array.Empty<Action<float>>();
        /// <summary>
        /// The target that was set aside when an offer took over without ads; null after an offer
        /// check that ended otherwise.
        /// </summary>
        static string suspended_scene;
        static string previous_scene = none_scene;
        /// <summary>
        /// Non-null exactly while a transition is pending or running, which makes it the guard
        /// against a second one.
        /// </summary>
        static TransitionHandler transition_handler;

        static readonly Action switchToFirstScene = SwithToFirstScene;

        protected SceneLoaderBase() { }

        public static string first_scene => VantorSettings.settings.first_scene_name;

        public static float transition_duration => VantorSettings.settings.transition_duration;

        public static event Action OnScreenObscured
        {
            add => screenObscured += value;
            remove => screenObscured -= value;
        }

        /// <summary>Load progress 0..1 of the running transition.</summary>
        public static event Action<float> OnLoadProgressChange
        {
            add
            {
                if (value == null) return;
                Action<float>[] seen, made;
                do
                {
                    seen = Volatile.Read(ref progressListeners);
                    made = new Action<float>[seen.Length + 1];
                    Array.Copy(seen, made, seen.Length);
                    // If another thread swapped the array since it was read, the exchange below
                    // fails and the copy is made again from the newer array, so no registration is
                    // lost.
                    made[seen.Length] = value;
                } while (Interlocked.CompareExchange(ref progressListeners, made, seen) != seen);
            }
            remove
            {
                if (value == null) return;
                Action<float>[] seen, made;
                do
                {
                    seen = Volatile.Read(ref progressListeners);
                    // Removes one registration, the latest: taking A from A, B, A leaves A, B. A
                    // listener that is not registered changes nothing.
                    int index = Array.LastIndexOf(seen, value);
                    if (index < 0) return;
                    made = new Action<float>[seen.Length - 1];
                    Array.Copy(seen, 0, made, 0, index);
                    Array.Copy(seen, index + 1, made, index, seen.Length - index - 1);
                } while (Interlocked.CompareExchange(ref progressListeners, made, seen) != seen);
            }
        }

        // ---- switching ----

        public static TransitionHandler SwitchToScene(string target, float fade_duration = -1f) =>
            ApplyTransition(new TransitionHandlerMain(target, fade_duration, GetFadeType()));

        /// <summary>Loads are always single mode; the mode is accepted for callers that name one.</summary>
        public static TransitionHandler SwitchToScene(string target, float fade_duration, LoadSceneMode scene_load_mode) =>
            SwitchToScene(target, fade_duration);

        public static TransitionHandler SwitchToScene(string target, TransitionMethod method, float fade_duration, LoadSceneMode scene_load_mode)
        {
            // Default is resolved first so that a configured None also reaches the next line. None
            // sets the duration to 0 whatever was passed, so 0.5 becomes 0; for other methods the
            // given duration stands.
            if (method == TransitionMethod.Default) method = VantorSettings.settings.transition_method;
            if (method == TransitionMethod.None) fade_duration = 0f;
            return SwitchToScene(target, fade_duration, scene_load_mode);
        }

        public static TransitionHandler SwitchViaEmpty(string target) =>
            ApplyTransition(new TransitionViaEmpty(target, transition_duration, GetFadeType()));

        /// <summary>Starts the handler on the next frame, unless another transition runs or the handler is unusable.
        /// Returns the running handler, so its options can still be set in this frame.</summary>
        protected internal static TransitionHandler ApplyTransition(TransitionHandler handler)
        {
            if (transition_handler != null)
            {
                VantorDebug.SceneLoader.Error("There is still a transition to the scene, so the next transition is impossible!");
                return transition_handler;
            }
            if (handler == null || string.IsNullOrEmpty(handler.target_scene) || handler.target_scene == none_scene)
            {
                VantorDebug.SceneLoader.Error("Switch to Null scene is impossible!");
                // The field is null at this point, so a caller whose target is refused while
                // nothing runs receives null. The same holds for the reuse check below.
                return transition_handler;
            }
            // A load action already present marks a handler that has been started before; each
            // transition needs a new instance.
            if (handler.loadAction != null)
            {
                VantorDebug.SceneLoader.Error("The current transition is considered completed and cannot be reused.");
                return transition_handler;
            }
            handler.loadState = TransitionHandler.loadStateWaitOfPrepare;
            NextFrameCall.Add(handler.NextFrameInit);
            transition_handler = handler;
            if (VantorDebug.SceneLoader.IsEnabled())
                VantorDebug.SceneLoader.Log("Apply " + handler.GetType().Name + ": " + handler.target_scene);
            return handler;
        }

        // ---- queries ----

        public static bool IsLoadingLevel() => transition_handler != null;

        public static string GetCurrentSceneName()
        {
            // The engine may have no active scene; callers then get "None" instead of null.
            var scene = SceneManager.ActiveScene;
            return scene == null ? none_scene : scene.Name;
        }

        public static string GetStringCurrentScene() => GetCurrentSceneName();

        /// <summary>
        /// Outside a transition this is the current scene. During one it follows SetTargetScene, so
        /// it can differ from the name first requested.
        /// </summary>
        public static string GetTargetSceneName() =>
            transition_handler != null ? transition_handler.target_scene : GetCurrentSceneName();

        public static string GetSuspendedSceneName() => suspended_scene;

        public static string GetPreviousSceneName() => previous_scene;

        public static TransitionHandler GetTransitionHandler() => transition_handler;

        /// <summary>
        /// Redirects the transition under way. The name is stored unchecked; the empty and "None"
        /// tests in ApplyTransition have already been passed by then.
        /// </summary>
        public static void SetTargetScene(string name)
        {
            if (transition_handler == null)
            {
                VantorDebug.SceneLoader.Error("You can set the target scene only when switching the scene transition.");
                return;
            }
            transition_handler.target_scene = name;
        }

        public static bool IsSceneLoaded(string name) => false;

        /// <summary>Ignores case; "None" also stands for the build's first scene.</summary>
        public static bool IsSceneActive(string name)
        {
            string active = GetCurrentSceneName();
            if (string.Equals(active, name, StringComparison.OrdinalIgnoreCase)) return true;
            // With "InitScene" active, both "initscene" and "none" count as active; with
            // "MainMenu" active, "none" does not.
            return active == zero_scene && string.Equals(name, none_scene, StringComparison.OrdinalIgnoreCase);
        }

        // ---- events ----

        public static void ChangeLoadProgress(float progress)
        {
            // One snapshot serves the whole round: a listener removed during it is still called
            // this time, and one added waits for the next change.
            var listeners = Volatile.Read(ref progressListeners);
            for (int i = 0; i < listeners.Length; i++)
            {
                try
                {
                    listeners[i](progress);
                }
                catch (Exception e)
                {
                    // Caught for each listener, so one that fails does not keep the progress from
                    // those after it.
                    VantorDebug.SceneLoader.Exception("OnLoadProgressChange", e);
                }
            }
        }

        public static void ScreenObscured()
        {
            VantorDebug.SceneLoader.Log("Call Screen Obscured event");
            screenObscured.Invoke();
        }

        /// <summary>Ends the running transition; the next one may be applied from now on.</summary>
        public static void CompleteTransition()
        {
            // Does nothing without a running transition, so a repeated call is harmless.
            if (transition_handler == null) return;
            if (VantorDebug.SceneLoader.IsEnabled())
                VantorDebug.SceneLoader.Log("Complete " + transition_handler.GetType().Name + ": " + transition_handler.target_scene);
            transition_handler = null;
        }

        // ---- start-up ----

        /// <summary>Seeing the zero scene active, switches to the first scene once this frame has ended.</summary>
        [StartupHook(StartupPhase.AfterSceneLoad)]
        public static void StaticAwake()
        {
            AwakeStatic.Done(typeof(SceneLoaderBase));
            if (IsSceneActive(zero_scene))
            {
                // Waits for the end of the frame, so the switch is requested only after the other
                // work of this frame has run.
                CoroutineHandler.Start(new WaitForEndOfFrame(), switchToFirstScene, false, false);
            }
            else if (EditorBridge.isEditor)
            {
                // In the editor play can begin in a scene other than the initial one, so an event
                // system is created here if that scene has none.
                CanvasConstructor.CreateEventSystemIfNotExist();
            }
        }

        /// <summary>
        /// Subject to the checks in ApplyTransition: an empty configured name is logged and no
        /// transition starts.
        /// </summary>
        public static void SwithToFirstScene() => SwitchToScene(first_scene, -1f);

        internal static void ResetStatics()
        {
            screenObscured = null;
            // Must be an empty array and not null, since subscribing and notifying read its length
            // without a null check.
            progressListeners = Array.Empty<Action<float>>();
            suspended_scene = null;
            previous_scene = none_scene;
            transition_handler = null;
            ResetOffers();
            ResetLoadables();
        }
    }
}
