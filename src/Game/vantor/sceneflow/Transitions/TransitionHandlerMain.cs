/*
 * Drives a transition in which the target replaces the current scene directly. PrepareTransition
 * covers the screen and passes the inherited ChangeScene as the callback; LoadAction then runs as
 * a coroutine through loadables, engine load and activation, and ends in Complete. The running
 * load is kept in operation so that AllowSceneActivation can reach it from outside at any moment.
 */
using System.Collections;
using Engine;

namespace Vantor
{
    /// <summary>The ordinary transition: cover, offers, loadables, single-mode load of the target, activation, uncover.</summary>
    public class TransitionHandlerMain : TransitionHandler
    {
        /// <summary>The engine's load of the target, once started.</summary>
        public SceneLoadOperation operation;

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

        public override TransitionHandler AllowSceneActivation(bool allow)
        {
            base.AllowSceneActivation(allow);
            // Before the load has started only the base class takes the value.
            if (operation != null) operation.AllowSceneActivation = allow;
            return this;
        }

        public override IEnumerator LoadAction()
        {
            if (visible_loading_ui) ServiceFade.ShowLoadingUI();
            SceneLoaderBase.ChangeLoadProgress(0.01f);
            // Taken before the loadables run, so the time they use is included when the rest of
            // the animation is worked out.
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
                // Shows slightly more than the engine reports, capped at the full bar: 0.5 gives
                // 0.55 and 0.97 gives 1.
                SceneLoaderBase.ChangeLoadProgress(MathF.Min(operation.Progress + 0.05f, 1f));
                yield return null;
            }
            SceneLoaderBase.ChangeLoadProgress(1f);

            // A finished load is not enough: completion also waits for permission and for the
            // target to be the current scene, compared without regard to case.
            while (!allow_done_transition || !string.Equals(SceneLoaderBase.GetCurrentSceneName(), target_scene, StringComparison.OrdinalIgnoreCase))
                yield return null;
            Complete();
        }
    }
}
