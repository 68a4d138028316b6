using System.Collections;
using Engine;

namespace Vantor
{
    /// <summary>
    /// A transition that looks like a scene change (the screen is covered and uncovered, the waiting loadables
    /// run under the cover) but keeps the current scene. The callback runs once the uncovering has started.
    /// </summary>
    public abstract class SimulationTransitionBase : TransitionHandler
    {
        /// <summary>Runs at the end, after the uncovering fade has started.</summary>
        public Action screen_changed;

        protected SimulationTransitionBase(string target, Action screen_changed, float duration, FadeType fade_type)
            : base(target, duration, fade_type)
        {
            this.screen_changed = screen_changed;
            visible_loading_ui = false;
            handle_loadables = true;
            fade_color = new Color(0f, 0f, 0f, 1f);
        }

        public override void PrepareTransition()
        {
            VantorDebug.SceneLoader.Log("Prepare simulation transition without change scene");
            Cover(ScreenCovered);
        }

        /// <summary>The screen is covered: what the simulation does before its load phase.</summary>
        protected abstract void ScreenCovered();

        /// <summary>The loadables and the minimum animation time, then the hold on activation; nothing is loaded.</summary>
        protected IEnumerator RunLoadablesAndWait(float startTime)
        {
            var loadables = Loadables();
            if (loadables != null)
            {
                if (visible_loading_ui) ServiceFade.ShowLoadingUI();
                yield return loadables;
            }
            var rest = WaitAnimationRest(startTime);
            if (rest != null) yield return rest;
            while (!allow_done_transition) yield return null;
        }

        /// <summary>Uncovers, ends the transition, then tells the caller; a failing callback is only logged.</summary>
        protected void CompleteAndNotify()
        {
            Complete();
            VantorDebug.SceneLoader.Log("Simulation call Screen Changed event");
            if (screen_changed == null) return;
            try
            {
                screen_changed();
            }
            catch (Exception e)
            {
                VantorDebug.SceneLoader.Exception("On Screen Changed", e);
            }
        }

        // The load phase is the simulation's own, so the shared one's steps are never asked for.
        protected override void BeginLoad() { }

        protected override float LoadProgress(float operationProgress) => operationProgress;

        protected override bool IsTargetActive() => true;
    }
}
