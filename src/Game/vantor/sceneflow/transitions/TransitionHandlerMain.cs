/*
 * Fills in the load phase of the base class: PrepareTransition covers the screen, and the covered
 * callback runs ChangeScene, which asks the offers before LoadAction starts.
 */
using Engine;

namespace Vantor
{
    /// <summary>The ordinary transition: cover, offers, loadables, single-mode load of the target, activation, uncover.</summary>
    public class TransitionHandlerMain : TransitionHandler
    {
        readonly Action changeScene;

        public TransitionHandlerMain(string scene, float duration, FadeType fade_type) : base(scene, duration, fade_type)
        {
            changeScene = ChangeScene;
        }

        public override void PrepareTransition()
        {
            VantorDebug.SceneLoader.Log("Prepare default transition " + fade_type);
            Cover(changeScene);
        }

        protected override void BeginLoad()
        {
            if (visible_loading_ui) ServiceFade.ShowLoadingUI();
            SceneLoaderBase.ChangeLoadProgress(0.01f);
        }

        /// <summary>
        /// An engine progress of 0.5 shows as 0.55; from 0.95 on, the caller's cap holds the bar at
        /// 1.
        /// </summary>
        protected override float LoadProgress(float operationProgress) => operationProgress + 0.05f;

        /// <summary>
        /// Reads target_scene afresh, so a fallback to the first scene also counts as arrival.
        /// </summary>
        protected override bool IsTargetActive() =>
            string.Equals(SceneLoaderBase.GetCurrentSceneName(), target_scene, StringComparison.OrdinalIgnoreCase);
    }
}
