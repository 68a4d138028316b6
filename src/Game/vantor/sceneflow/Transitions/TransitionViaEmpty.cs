/*
 * Splits the transition into two loads with an empty scene between them. Cover calls SceneFaded,
 * which notes the scene being left and starts UnloadToEmpty; that coroutine swaps the scene for
 * the empty one, asks for offers and passes the reply to ContinueAfterOffers. LoadAction then
 * covers the screen again and loads the target. The progress bar is shared: the unload uses its
 * first half and the target load the part from 0.6 up.
 */
using System.Collections;
using Engine;

namespace Vantor
{
    /// <summary>
    /// A transition that first empties the game: once covered, the current scene is unloaded into an empty
    /// scene "None", then the offers and the target load follow as in the ordinary transition.
    /// </summary>
    public class TransitionViaEmpty : TransitionHandler
    {
        /// <summary>The scene left, remembered when the screen was covered.</summary>
        public string current_scene;
        public SceneLoadOperation operation;

        readonly Action sceneFaded;

        public TransitionViaEmpty(string scene, float duration, FadeType fade_type) : base(scene, duration, fade_type)
        {
            sceneFaded = SceneFaded;
        }

        public override void PrepareTransition()
        {
            VantorDebug.SceneLoader.Log("Prepare transition via empty");
            Cover(sceneFaded);
        }

        public override TransitionHandler AllowSceneActivation(bool allow)
        {
            base.AllowSceneActivation(allow);
            if (operation != null) operation.AllowSceneActivation = allow;
            return this;
        }

        void SceneFaded()
        {
            // The transition may already be completed when the cover calls back; nothing may be
            // unloaded then.
            if (completed) return;
            if (allow_screen_obscured_event) SceneLoaderBase.ScreenObscured();
            if (visible_loading_ui) ServiceFade.ShowLoadingUI();
            SceneLoaderBase.ChangeLoadProgress(0.01f);
            // Read before the empty scene is loaded, because the unload and the offers both need
            // the name of the scene being left.
            current_scene = SceneLoaderBase.GetCurrentSceneName();
            CoroutineHandler.Start(UnloadToEmpty(), false);
        }

        IEnumerator UnloadToEmpty()
        {
            VantorDebug.SceneLoader.Log("Load empty scene");
            // The scene is registered on first use only; later transitions find it by name.
            if (!SceneManager.IsRegistered(SceneLoaderBase.none_scene)) SceneManager.Register(SceneLoaderBase.none_scene, BuildNothing);
            // Loaded additively and before the unload, so that a scene remains when the current
            // one goes.
            SceneManager.LoadScene(SceneLoaderBase.none_scene, LoadSceneMode.Additive);
            // If the scene is no longer loaded there is nothing to wait for, and the offers follow
            // at once.
            var unload = SceneManager.GetSceneByName(current_scene) != null ? SceneManager.UnloadSceneAsync(current_scene) : null;
            while (unload != null && !unload.IsDone)
            {
                SceneLoaderBase.ChangeLoadProgress(unload.Progress * 0.5f);
                yield return null;
            }
            // Checked again because the transition can complete while the unload is waiting.
            if (completed) yield break;
            var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
            // The advertisement is shown over an uncovered screen.
            if (reply == OfferReply.ShowWithAds) ServiceFade.SetAlpha(0f);
            ContinueAfterOffers(reply);
        }

        public override IEnumerator LoadAction()
        {
            // Restores the full cover, which was lifted if an advertisement was shown.
            ServiceFade.SetAlpha(1f);
            float startTime = Time.RealtimeSinceStartup;

            var loadables = Loadables();
            if (loadables != null) yield return loadables;

            operation = StartTargetLoad();
            if (operation == null)
            {
                Complete();
                yield break;
            }

            // The rest is measured from the start of LoadAction, so time spent on loadables counts
            // and time spent on offers does not.
            var rest = WaitAnimationRest(startTime);
            if (rest != null) yield return rest;

            while (!operation.IsDone)
            {
                // Continues above the unload's share: 0 gives 0.6, 0.5 gives 0.85, and from 0.8 on
                // the bar is full.
                SceneLoaderBase.ChangeLoadProgress(MathF.Min(operation.Progress * 0.5f + 0.6f, 1f));
                yield return null;
            }
            SceneLoaderBase.ChangeLoadProgress(1f);

            while (!allow_done_transition || !SceneLoaderBase.IsSceneActive(target_scene)) yield return null;
            Complete();
        }

        /// <summary>
        /// Builder of the empty scene; it adds no objects on purpose, since the scene only has to
        /// exist.
        /// </summary>
        static void BuildNothing(Scene scene) { }
    }
}
