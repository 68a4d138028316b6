/*
 * Covers and uncovers the screen for scene transitions and tells registered receivers when that
 * happens. The static entry points pass the work to the agent, or to Fallback when none can be
 * had. The agent first ends a running fade, prepares the overlay or the radial image, then either
 * applies the target at once or starts a job that moves towards it frame by frame. Both kinds of
 * job live in static slots, which a job empties itself when it reaches its target and FinishJob
 * empties when a new fade cuts in. On an uncovered screen the order is: hide the cover, tell the
 * receivers, run the callback.
 */
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// The full-screen cover of scene transitions, by alpha (a coloured overlay) or by a radial fill image,
    /// and the holder of the loading elements (its direct children; the first also carries the fill image).
    /// An agent on the service canvas, created on first use from the object template "FadeScreen"; hidden
    /// (its object inactive) whenever the screen is uncovered. Fades run in real time, so they proceed while
    /// the game is paused.
    /// </summary>
    public partial class ServiceFade : AgentObject<ServiceFade>
    {
        public const string TemplateName = "FadeScreen";

        /// <summary>
        /// Compared with the sum of the squared channels: (0, 0, 0, 0) gives 0 and counts as no
        /// colour, while opaque black gives 1 and is used.
        /// </summary>
        const float ZeroColourSquared = 1e-10f;

        /// <summary>
        /// Static, so a receiver can register before the agent exists. Holds no two receivers that
        /// compare equal, in the order they were added.
        /// </summary>
        static readonly LinkedList<IFadeCallbackReceiver> fade_receivers = new LinkedList<IFadeCallbackReceiver>();
        /// <summary>
        /// The running alpha fade, or null. Static because the jobs compare themselves with it to
        /// free it.
        /// </summary>
        static FadeJob fadeJob;
        static FadeJobFillAmount fadeJobFillAmount;

        CanvasGroup fade_group;
        SceneObject[] children = Array.Empty<SceneObject>();
        Graphic background;
        Image imageFillAmount;
        /// <summary>
        /// The template's own colour, read before any fade can repaint the background.
        /// </summary>
        Color default_color;

        /// <summary>The cover's opacity in alpha mode (0 without an agent).</summary>
        public static float CurrentAlpha => agent != null && agent.fade_group != null ? agent.fade_group.Alpha : 0f;

        /// <summary>The fill of the radial cover (0 without one).</summary>
        public static float CurrentFill => agent != null && agent.imageFillAmount != null ? agent.imageFillAmount.FillAmount : 0f;

        /// <summary>Whether the cover is on screen at all.</summary>
        public static bool IsShown => agent != null && agent.SceneObject.ActiveSelf;

        /// <summary>
        /// A copy that is not registered after the base call destroys its object and collects
        /// nothing. The registered one gathers its parts first and hides itself last, so the screen
        /// starts uncovered.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            if (!IsRegistered)
            {
                EngineObject.Destroy(SceneObject);
                return;
            }
            var t = Transform;
            children = new SceneObject[t.ChildCount];
            for (int i = 0; i < children.Length; i++) children[i] = t.GetChild(i).SceneObject;
            fade_group = GetComponent<CanvasGroup>();
            background = GetComponent<Graphic>();
            // Without children there is no radial image. A radial fade then has nothing to sweep,
            // but its hold, notices and callback still work.
            if (children.Length > 0) imageFillAmount = children[0].GetComponent<Image>();
            if (background != null) default_color = background.Color;
            SceneObject.SetActive(false);
        }

        // ---- fades ----

        public static Routine FadeScreen(float target_alpha, float duration, Action callback) =>
            FadeScreen(target_alpha, duration, callback, default);

        /// <summary>Fades the cover's alpha; an all-zero colour keeps the fader's own. Without the template nothing
        /// is drawn, but receivers and the callback are still called.</summary>
        public static Routine FadeScreen(float target_alpha, float duration, Action callback, Color color)
        {
            if (CheckUIAgent(TemplateName, false)) return agent.FadeAction(target_alpha, duration, callback, color);
            return Fallback(target_alpha, callback);
        }

        /// <summary>
        /// Half of the duration goes to the sweep and, when covering, half to a hold. With 1 second
        /// the sweep aims at 0.5 s and the hold adds 0.5 s. The cap of 0.02 per frame can stretch a
        /// full sweep, which needs about 50 moving frames however short the duration is.
        /// </summary>
        public static Routine FadeScreenFillAmount(float target, float duration, Action callback, bool visible_loading_ui)
        {
            if (CheckUIAgent(TemplateName, false)) return agent.FadeActionFillAmount(target, duration, callback, visible_loading_ui);
            return Fallback(target, callback);
        }

        /// <summary>Sets the cover's alpha at once, after finishing a running fade; tells no receiver.</summary>
        public static void SetAlpha(float alpha)
        {
            if (!CheckUIAgent(TemplateName, false)) return;
            // Ended first, because a job left running would move the alpha away from the value set
            // here. The object is neither shown nor hidden by this method.
            FinishJob();
            if (agent.fade_group != null) agent.fade_group.Alpha = alpha;
        }

        public static Routine SceneTransition(bool open, Action callback, float fade_time) =>
            FadeScreen(open ? 0f : 1f, fade_time, callback);

        public static Routine SceneTransition(bool open, CanvasGroup group, Action callback, float fade_time) => null;

        // ---- loading elements ----

        public static void ShowLoadingUI()
        {
            if (agent != null) agent.SetChildrenActive(true);
        }

        public static void HideLoadingUI()
        {
            if (agent != null) agent.SetChildrenActive(false);
        }

        /// <summary>
        /// The first child also carries the radial image, so hiding the loading elements hides that
        /// too; the next radial fade switches it on again.
        /// </summary>
        void SetChildrenActive(bool active)
        {
            for (int i = 0; i < children.Length; i++)
            {
                if (children[i] != null) children[i].SetActive(active);
            }
        }

        // ---- the agent's work ----

        Routine FadeAction(float target_alpha, float duration, Action callback, Color color)
        {
            // The interrupted fade's callback runs here, before this fade changes anything on the
            // cover.
            FinishJob();
            // A radial fade switches both of these off, so an alpha fade has to switch them on
            // again.
            if (fade_group != null) fade_group.Enabled = true;
            if (background != null) background.Enabled = true;
            if (imageFillAmount != null)
            {
                // An uncovering radial fade starts from the fill it finds, so the hidden image is
                // left full rather than at an old value.
                imageFillAmount.FillAmount = 1f;
                imageFillAmount.SceneObject.SetActive(false);
            }
            float sum = color.R * color.R + color.G * color.G + color.B * color.B + color.A * color.A;
            // Decided afresh for each alpha fade: a colour given when covering is not remembered,
            // and uncovering without one returns to the default.
            if (background != null) background.Color = sum < ZeroColourSquared ? default_color : color;
            // Targets above 0.9 count as covering. Receivers hear of it before the cover is shown,
            // so they can react while the screen is still visible.
            if (target_alpha > 0.9f)
            {
                NotifyBeganToGetDark();
                SceneObject.SetActive(true);
            }
            if (duration > 0f && fade_group != null)
            {
                var job = new FadeJob(fade_group, target_alpha, duration, callback);
                // The slot is filled before the routine starts, since the job may finish inside
                // Start. Filled afterwards, it would keep a finished job that nothing frees until
                // the next fade.
                fadeJob = job;
                job.job = CoroutineHandler.Start(job, false);
                // Null tells the caller there is nothing to wait for, as when the alpha already
                // equals the target; the callback has then run.
                return job.IsFinished ? null : job.job;
            }
            // Without a duration or a canvas group the end state is applied at once, in the same
            // order as a job that finishes: hide, notify, call back.
            if (fade_group != null) fade_group.Alpha = target_alpha;
            if (target_alpha < 0.01f)
            {
                SceneObject.SetActive(false);
                NotifyBecameFullyVisible();
            }
            CallBack(callback);
            return null;
        }

        Routine FadeActionFillAmount(float target, float duration, Action callback, bool visible_loading_ui)
        {
            FinishJob();
            // Shown for uncovering too, because the job has to run its sweep on a visible image.
            SceneObject.SetActive(true);
            // The alpha overlay is switched off so that the radial image alone forms the cover.
            if (fade_group != null) fade_group.Enabled = false;
            if (background != null) background.Enabled = false;
            if (target > 0.9f)
            {
                NotifyBeganToGetDark();
                if (imageFillAmount != null)
                {
                    imageFillAmount.SceneObject.SetActive(true);
                    // Covering starts from the opposite end: target 1 starts at fill 0. Uncovering
                    // skips this and sweeps on from the current fill.
                    imageFillAmount.FillAmount = 1f - target;
                }
            }
            if (duration > 0f)
            {
                var job = new FadeJobFillAmount(fade_group, imageFillAmount, target, duration, callback, visible_loading_ui);
                // Set before Start for the same reason as the alpha slot: the job frees it only if
                // it finds itself there.
                fadeJobFillAmount = job;
                job.job = CoroutineHandler.Start(job, false);
                return job.IsFinished ? null : job.job;
            }
            // The immediate path has no hold and does not show the loading elements, whatever
            // visible_loading_ui says.
            if (imageFillAmount != null) imageFillAmount.FillAmount = target;
            if (target < 0.01f)
            {
                SceneObject.SetActive(false);
                NotifyBecameFullyVisible();
            }
            CallBack(callback);
            return null;
        }

        /// <summary>
        /// Stands in for a fade when there is no cover: the callback runs before the method returns
        /// and the duration plays no part. Its limits are 0.99 and 0.1, so a target of 0.95
        /// notifies nobody here although the agent would treat it as covering.
        /// </summary>
        static Routine Fallback(float target, Action callback)
        {
            if (target > 0.99f) NotifyBeganToGetDark();
            else if (target < 0.1f) NotifyBecameFullyVisible();
            CallBack(callback);
            return null;
        }

        /// <summary>
        /// Ends a running fade where it stands and runs its callback now, so that whoever waited for it goes on.
        /// Both kinds are finished: a fade left running beside a new one would hide the cover when it ends.
        /// </summary>
        static void FinishJob()
        {
            if (fadeJob != null)
            {
                VantorDebug.SceneLoader.Warning("ServieFade \u25BA The current dimming operation is interrupted to start a new one.");
                var job = fadeJob;
                // Emptied before Interrupt, whose callback may ask for another fade; that call
                // would otherwise find this same job and interrupt it again.
                fadeJob = null;
                job.Interrupt();
            }
            if (fadeJobFillAmount != null)
            {
                var job = fadeJobFillAmount;
                fadeJobFillAmount = null;
                // Interrupting neither hides the cover nor tells receivers that the screen is
                // visible. A cover stopped at fill 0.4 stays at 0.4 until the next fade changes
                // it.
                job.Interrupt();
            }
        }

        /// <summary>
        /// Exceptions are logged and go no further, so a failing callback cannot stop the fade or
        /// transition code that called it.
        /// </summary>
        static void CallBack(Action callback)
        {
            if (callback == null) return;
            try
            {
                callback();
            }
            catch (Exception e)
            {
                VantorDebug.SceneLoader.Exception("Service Fade Callback", e);
            }
        }

        // ---- receivers ----

        public static void AddReceiver(IFadeCallbackReceiver receiver)
        {
            if (receiver == null) return;
            // Adding an equal receiver again changes nothing, so it is still notified once per
            // event.
            for (var node = fade_receivers.First; node != null; node = node.Next)
            {
                if (SameReceiver(node.Value, receiver)) return;
            }
            fade_receivers.AddLast(receiver);
        }

        public static void RemoveReceiver(IFadeCallbackReceiver receiver)
        {
            for (var node = fade_receivers.First; node != null; node = node.Next)
            {
                if (!SameReceiver(node.Value, receiver)) continue;
                fade_receivers.Remove(node);
                // One removal is enough because AddReceiver lets in no equal pair.
                return;
            }
        }

        public static void RemoveReceiver<T>()
        {
            var node = fade_receivers.First;
            while (node != null)
            {
                // Read before the removal, since a node taken out of a LinkedList loses its link
                // to the next one.
                var next = node.Next;
                if (node.Value is T) fade_receivers.Remove(node);
                node = next;
            }
        }

        /// <summary>
        /// Gives the earliest added receiver of the type, or null when there is none.
        /// </summary>
        public static T FindReceiver<T>() where T : class
        {
            for (var node = fade_receivers.First; node != null; node = node.Next)
            {
                if (node.Value is T found) return found;
            }
            return null;
        }

        static bool SameReceiver(IFadeCallbackReceiver listed, IFadeCallbackReceiver other)
        {
            try
            {
                return listed.Equals(other);
            }
            catch (Exception e)
            {
                VantorDebug.SceneLoader.Exception("ServiceFade", e);
                // A receiver whose comparison throws counts as different, and the search goes on
                // to the others.
                return false;
            }
        }

        static void NotifyBeganToGetDark()
        {
            var node = fade_receivers.First;
            while (node != null)
            {
                // Taken before the call so that a receiver may remove itself while being notified.
                // The catch below lets the rest be told even when one throws.
                var next = node.Next;
                try
                {
                    node.Value.OnScreenBeganToGetDark();
                }
                catch (Exception e)
                {
                    VantorDebug.SceneLoader.Exception("ServiceFade", e);
                }
                node = next;
            }
        }

        /// <summary>
        /// Called once the cover, if there is one, is hidden, and before the fade's own callback.
        /// The walk follows the same rules as the one for darkening.
        /// </summary>
        static void NotifyBecameFullyVisible()
        {
            var node = fade_receivers.First;
            while (node != null)
            {
                var next = node.Next;
                try
                {
                    node.Value.OnScreenBecameFullyVisible();
                }
                catch (Exception e)
                {
                    VantorDebug.SceneLoader.Exception("ServiceFade", e);
                }
                node = next;
            }
        }

        /// <summary>
        /// Forgets receivers and jobs without interrupting them, so pending callbacks are not run
        /// here.
        /// </summary>
        internal static void ResetStatics()
        {
            fade_receivers.Clear();
            fadeJob = null;
            fadeJobFillAmount = null;
        }
    }
}
