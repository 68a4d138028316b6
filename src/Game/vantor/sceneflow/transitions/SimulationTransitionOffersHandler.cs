using System.Collections;
using Engine;

namespace Vantor
{
    /// <summary>
    /// Acts as a move to the named screen without leaving the scene: once covered the scene offers are asked
    /// as if the game went from that screen, and one that shows its own scene gets it loaded on top of the
    /// current one until the offer completes. The screen event is logged under the name.
    /// </summary>
    public class SimulationTransitionOffersHandler : SimulationTransitionBase
    {
        public readonly string transition_name;

        // The scene that was active when the offer scene came on top; it is active again once that is gone.
        Scene underlying;
        bool offerShown;
        readonly Action continueLoad;

        public SimulationTransitionOffersHandler(string name, Action screen_changed, float duration, FadeType fade_type)
            : base(name, screen_changed, duration, fade_type)
        {
            transition_name = name;
            continueLoad = ContinueLoad;
        }

        protected override void ScreenCovered()
        {
            if (completed) return;
            if (allow_screen_obscured_event) SceneLoaderBase.ScreenObscured();
            var reply = SceneLoaderBase.CheckAllOffers(transition_name, SceneLoaderBase.transition_simulation);
            if (reply != OfferReply.ShownNoAds)
            {
                ContinueAfterOffers(reply);
                return;
            }
            if (visible_loading_ui) ServiceFade.ShowLoadingUI();
            VantorDebug.SceneLoader.Log("Load Offer scene: " + target_scene);
            var operation = !string.IsNullOrEmpty(target_scene) && SceneManager.IsRegistered(target_scene)
                ? SceneManager.LoadSceneAsync(target_scene, LoadSceneMode.Additive)
                : null;
            if (operation == null)
            {
                ContinueLoad();
                return;
            }
            underlying = SceneManager.ActiveScene;
            loadAction = CoroutineHandler.Start(ShowOfferScene(operation), false);
        }

        IEnumerator ShowOfferScene(SceneLoadOperation operation)
        {
            if (animation_duration > 0f) yield return new WaitForSecondsRealtime(animation_duration);
            while (!operation.IsDone) yield return null;
            var scene = SceneManager.GetSceneByName(target_scene);
            if (scene != null)
            {
                MuteSecondListener(scene);
                SceneManager.SetActiveScene(scene);
            }
            ServiceFade.HideLoadingUI();
            loadAction = null;
            offerShown = true;
            if (fade_type == FadeType.Standard) ServiceFade.FadeScreen(0f, fade_out_duration, null, fade_color);
            else ServiceFade.FadeScreenFillAmount(0f, fade_out_duration, null, visible_loading_ui);
            CanvasConstructor.CreateEventSystemIfNotExist();
        }

        // The scene underneath keeps its own listener.
        static void MuteSecondListener(Scene scene)
        {
            foreach (var root in scene.GetRootObjects())
            {
                var listener = root.GetComponentInChildren<AudioListener>();
                if (listener == null) continue;
                listener.Enabled = false;
                return;
            }
        }

        /// <summary>The offer scene has done its job: the screen is covered again and the simulation ends.</summary>
        public override void CompleteOffer(ISceneOffer offer)
        {
            if (!offerShown || completed) return;
            offerShown = false;
            VantorDebug.SceneLoader.Log("Complete offer");
            Cover(continueLoad);
        }

        public override IEnumerator LoadAction()
        {
            float startTime = Time.RealtimeSinceStartup;
            if (target_scene != transition_name)
            {
                var unload = SceneManager.GetSceneByName(target_scene) != null ? SceneManager.UnloadSceneAsync(target_scene) : null;
                while (unload != null && !unload.IsDone) yield return null;
                target_scene = transition_name;
                if (underlying != null && underlying.IsLoaded) SceneManager.SetActiveScene(underlying);
                underlying = null;
            }
            yield return RunLoadablesAndWait(startTime);
            AnalyticsManager.Log(AnalyticsEvents.LogScreen, transition_name);
            CompleteAndNotify();
        }
    }
}
