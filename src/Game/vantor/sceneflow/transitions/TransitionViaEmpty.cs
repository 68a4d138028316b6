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

        void SceneFaded()
        {
            if (completed) return;
            if (allow_screen_obscured_event) SceneLoaderBase.ScreenObscured();
            if (visible_loading_ui) ServiceFade.ShowLoadingUI();
            SceneLoaderBase.ChangeLoadProgress(0.01f);
            current_scene = SceneLoaderBase.GetCurrentSceneName();
            CoroutineHandler.Start(UnloadToEmpty(), false);
        }

        IEnumerator UnloadToEmpty()
        {
            VantorDebug.SceneLoader.Log("Load empty scene");
            if (!SceneManager.IsRegistered(SceneLoaderBase.none_scene)) SceneManager.Register(SceneLoaderBase.none_scene, BuildNothing);
            SceneManager.LoadScene(SceneLoaderBase.none_scene, LoadSceneMode.Additive);
            var unload = SceneManager.GetSceneByName(current_scene) != null ? SceneManager.UnloadSceneAsync(current_scene) : null;
            while (unload != null && !unload.IsDone)
            {
                SceneLoaderBase.ChangeLoadProgress(unload.Progress * 0.5f);
                yield return null;
            }
            if (completed) yield break;
            var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
            // The advertisement is shown over an uncovered screen.
            if (reply == OfferReply.ShowWithAds) ServiceFade.SetAlpha(0f);
            ContinueAfterOffers(reply);
        }

        protected override void BeginLoad() => ServiceFade.SetAlpha(1f);

        protected override float LoadProgress(float operationProgress) => operationProgress * 0.5f + 0.6f;

        protected override bool IsTargetActive() => SceneLoaderBase.IsSceneActive(target_scene);

        static void BuildNothing(Scene scene) { }
    }
}
