using System.Collections;
using Engine;
using Vantor.ADS.Core;

namespace Vantor
{
    /// <summary>
    /// One requested scene transition, used once. The loader starts it on the frame after the request, so
    /// the fluent options may still be set in the frame of the request.
    /// </summary>
    public abstract class TransitionHandler
    {
        public const byte loadStateAwake = 0;
        public const byte loadStateWaitOfPrepare = 1;
        public const byte loadStatePrepare = 2;

        /// <summary>Duration of the uncovering fade, in real seconds.</summary>
        public float fade_out_duration;
        /// <summary>Duration of the covering fade, in real seconds.</summary>
        public float fade_in_duration;
        /// <summary>Minimum real time from the start of the load phase until the load is watched.</summary>
        public float animation_duration;
        public bool visible_loading_ui = true;
        public bool handle_loadables = true;
        public bool allow_screen_obscured_event = true;
        /// <summary>Colour of the alpha fade; all zero means the fader's own colour.</summary>
        public Color fade_color;
        public string target_scene;
        public byte loadState;
        /// <summary>Scene activation allowed; also gates completion.</summary>
        public bool allow_done_transition = true;
        /// <summary>The running load routine; set once.</summary>
        public Routine loadAction;
        public FadeType fade_type;
        /// <summary>The engine's load of the target, once started.</summary>
        public SceneLoadOperation operation;

        // Set when the uncovering fade has started (also through Stop), so that a covering fade finished
        // early by that very uncover does not go on to load the scene.
        protected bool completed;

        readonly Action<bool> continueAfterAds;

        /// <summary>A negative duration takes the settings' transition duration.</summary>
        protected TransitionHandler(string scene, float duration, FadeType fade_type)
        {
            if (duration < 0f) duration = SceneLoaderBase.transition_duration;
            fade_in_duration = duration;
            fade_out_duration = duration;
            target_scene = scene;
            this.fade_type = fade_type;
            continueAfterAds = ContinueLoadAfterAdsOfferDone;
        }

        public abstract void PrepareTransition();

        public virtual void CompleteOffer(ISceneOffer offer) { }

        /// <summary>
        /// The load phase: the handler's own first step, the loadables, the single-mode load of the target with
        /// its progress, then the wait until the target is active and completion is allowed.
        /// </summary>
        public virtual IEnumerator LoadAction()
        {
            BeginLoad();
            float startTime = Time.RealtimeSinceStartup;

            var loadables = Loadables();
            if (loadables != null) yield return loadables;

            operation = StartTargetLoad();
            if (operation == null)
            {
                // Nothing was unloaded: giving the screen back leaves the game where it was, and the next
                // transition can run.
                Complete();
                yield break;
            }

            var rest = WaitAnimationRest(startTime);
            if (rest != null) yield return rest;

            while (!operation.IsDone)
            {
                SceneLoaderBase.ChangeLoadProgress(MathF.Min(LoadProgress(operation.Progress), 1f));
                yield return null;
            }
            SceneLoaderBase.ChangeLoadProgress(1f);

            while (!allow_done_transition || !IsTargetActive()) yield return null;
            Complete();
        }

        /// <summary>What the handler does as the load phase starts, before the loadables.</summary>
        protected abstract void BeginLoad();

        /// <summary>The loading bar's value for the engine's progress of the target load (capped at 1).</summary>
        protected abstract float LoadProgress(float operationProgress);

        protected abstract bool IsTargetActive();

        /// <summary>Uncovers the screen and ends the transition; a new one may be applied while the screen clears.</summary>
        public virtual void Complete()
        {
            completed = true;
            AdsInterop.OnFullscreenAdVisibilityChanged -= continueAfterAds;
            CanvasConstructor.CreateEventSystemIfNotExist();
            if (visible_loading_ui) ServiceFade.HideLoadingUI();
            if (fade_type == FadeType.Standard) ServiceFade.FadeScreen(0f, fade_out_duration, null, fade_color);
            else ServiceFade.FadeScreenFillAmount(0f, fade_out_duration, null, visible_loading_ui);
            if (SceneLoaderBase.GetTransitionHandler() == this) SceneLoaderBase.CompleteTransition();
        }

        public virtual TransitionHandler AllowSceneActivation(bool allow)
        {
            allow_done_transition = allow;
            VantorDebug.SceneLoader.Log("Allow scene activation state changed to " + (allow ? "True" : "False"));
            if (operation != null) operation.AllowSceneActivation = allow;
            return this;
        }

        public TransitionHandler AllowSceneActivation() => AllowSceneActivation(true);

        public bool IsSceneActivationAllowed() => allow_done_transition;

        // ---- fluent options ----

        public TransitionHandler FadeOutDuration(float seconds)
        {
            fade_out_duration = seconds < 0f ? SceneLoaderBase.transition_duration : seconds;
            return this;
        }

        public TransitionHandler FadeInDuration(float seconds)
        {
            fade_in_duration = seconds < 0f ? SceneLoaderBase.transition_duration : seconds;
            return this;
        }

        public TransitionHandler VisibleLoading(bool visible)
        {
            visible_loading_ui = visible;
            return this;
        }

        public TransitionHandler FadeColor(Color color)
        {
            fade_color = color;
            return this;
        }

        public TransitionHandler HandleILoadable(bool handle)
        {
            handle_loadables = handle;
            return this;
        }

        public TransitionHandler AllowScreenObscuredEvent(bool allow)
        {
            allow_screen_obscured_event = allow;
            VantorDebug.SceneLoader.Log("Set Wait of allowance to complete transition");
            return this;
        }

        public TransitionHandler AnimationDuration(float seconds)
        {
            animation_duration = seconds;
            return this;
        }

        /// <summary>Ends the running transition at once, with no uncovering fade.</summary>
        public static void Stop()
        {
            var running = SceneLoaderBase.GetTransitionHandler();
            if (running == null) return;
            VantorDebug.SceneLoader.Log("Stop transition action");
            CoroutineHandler.Stop(running.loadAction);
            running.fade_out_duration = 0f;
            running.Complete();
        }

        // ---- the steps every handler shares ----

        internal void NextFrameInit()
        {
            if (loadState != loadStateWaitOfPrepare)
            {
                VantorDebug.SceneLoader.Log("The call init the scene transition, was ignored since init already started.");
                return;
            }
            loadState = loadStatePrepare;
            PrepareTransition();
        }

        /// <summary>Covers the screen the way this handler fades, then calls back.</summary>
        protected void Cover(Action covered)
        {
            if (fade_type == FadeType.Standard) ServiceFade.FadeScreen(1f, fade_in_duration, covered, fade_color);
            else ServiceFade.FadeScreenFillAmount(1f, fade_in_duration, covered, visible_loading_ui);
        }

        /// <summary>The screen is covered: the obscured event, then the offers.</summary>
        protected void ChangeScene()
        {
            if (completed) return;
            if (allow_screen_obscured_event) SceneLoaderBase.ScreenObscured();
            ContinueAfterOffers(SceneLoaderBase.CheckAllOffers(SceneLoaderBase.GetCurrentSceneName(), target_scene));
        }

        /// <summary>An advertisement shown by an offer holds the load until it is hidden.</summary>
        protected void ContinueAfterOffers(OfferReply reply)
        {
            if (reply == OfferReply.ShowWithAds) AdsInterop.OnFullscreenAdVisibilityChanged += continueAfterAds;
            else ContinueLoad();
        }

        protected void ContinueLoadAfterAdsOfferDone(bool visible)
        {
            if (visible) return;
            AdsInterop.OnFullscreenAdVisibilityChanged -= continueAfterAds;
            VantorDebug.SceneLoader.Log("Continue transition after all offers done");
            ContinueLoad();
        }

        protected void ContinueLoad()
        {
            if (completed) return;
            if (loadAction != null)
            {
                VantorDebug.SceneLoader.Log("The call to continue loading the scene, after processing the Scene Offers, was ignored since the load already started.");
                return;
            }
            VantorDebug.SceneLoader.Log("Start coroutine of Load scene resources");
            loadAction = CoroutineHandler.Start(LoadAction(), false);
        }

        /// <summary>The loadables routine when loadables are handled and some wait, else null.</summary>
        protected IEnumerator Loadables() => handle_loadables ? SceneLoaderBase.LoadResourcesAction() : null;

        /// <summary>
        /// Starts the single-mode load of the target. A target missing from the build falls back to the first
        /// scene, with an error naming both; null when the first scene is missing too.
        /// </summary>
        protected SceneLoadOperation StartTargetLoad()
        {
            VantorDebug.SceneLoader.Log("Load target scene: " + target_scene);
            var operation = LoadAsync(target_scene);
            if (operation == null && target_scene != SceneLoaderBase.first_scene)
            {
                VantorDebug.SceneLoader.Error("Scene " + target_scene + " is not found, the first scene " + SceneLoaderBase.first_scene + " is loaded instead.");
                target_scene = SceneLoaderBase.first_scene;
                operation = LoadAsync(target_scene);
            }
            if (operation == null)
            {
                VantorDebug.SceneLoader.Error("First scene " + target_scene + " are not found.");
                WarningPanel.ShowNoConnection(true, true);
                return null;
            }
            operation.AllowSceneActivation = allow_done_transition;
            return operation;
        }

        /// <summary>What remains of the minimum animation time since the load phase started, in real seconds.</summary>
        protected object WaitAnimationRest(float startTime)
        {
            if (animation_duration <= 0f) return null;
            float rest = animation_duration - (Time.RealtimeSinceStartup - startTime);
            return rest > 0f ? new WaitForSecondsRealtime(rest) : null;
        }

        static SceneLoadOperation LoadAsync(string scene) =>
            !string.IsNullOrEmpty(scene) && SceneManager.IsRegistered(scene) ? SceneManager.LoadSceneAsync(scene, LoadSceneMode.Single) : null;
    }
}
