/*
 * ShowPannel records the wanted state in pannelVisible, cancels a running animation and then
 * either snaps or tweens the scale. Opening registers with OrderedViewsManager before anything is
 * shown, because the registry may answer at once through OnVisibilityChanged; closing switches the
 * objects off and unregisters after the scale has reached zero. registryHidden keeps the
 * registry's last answer, so a panel can be wanted and yet off screen. Awake has to run before
 * OnEnable, which uses the click handler found there.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// A panel that scales in and out over a screen-wide blocker; a click on the blocker closes it once the
    /// opening has finished. A panel with external links takes part in the ordered views while shown.
    /// </summary>
    public class DialoguePanel : SceneComponent, IOrderedView
    {
        /// <summary>
        /// Raised with true as an opening begins to animate, but with false only when a closing has
        /// ended; being hidden or restored by the ordered views raises it too.
        /// </summary>
        public event Action<bool> OnVisibleChanged;

        public RectTransform pannel;
        public SceneObject blocker;
        public float anim_duration = 0.2f;
        public bool contains_external_links;
        /// <summary>
        /// When true, being covered by a higher view closes the panel. When false, covering only
        /// switches its objects off and pannelVisible stays true, so the panel comes back when the
        /// registry reports it visible again.
        /// </summary>
        public bool disable_on_overlap_view = true;
        public int order_of_view;

        protected bool pannelVisible;
        protected PointerClickHandler blocker_handler;
        /// <summary>
        /// Real time before which blocker clicks are ignored: with a 0.2 s animation and a 0.02 s
        /// frame, a panel opened at 10 s takes clicks from 10.22 s.
        /// </summary>
        protected float timeAllowBlocker;
        protected Routine showRoutine;

        bool registering;
        bool registryHidden;
        Action<PointerEventData> blockerClick;
        Action deactivateView;

        /// <summary>
        /// The wanted state rather than what is on screen: it is already false while the closing
        /// still animates.
        /// </summary>
        public bool isVisible => pannelVisible;

        public virtual void OnVisibilityChanged(bool visible)
        {
            registryHidden = !visible;
            if (visible)
            {
                // While registering, the opening that asked for it shows the panel itself.
                if (registering || !pannelVisible || pannel.SceneObject.ActiveSelf) return;
                // The panel may have been hidden before its opening tween ran, which leaves the
                // scale at zero, so full size is set here without animation.
                pannel.LocalScale = Vector3.One;
                ActivatePanelObjects(true);
                return;
            }
            if (disable_on_overlap_view) ShowPannel(false, true);
            else if (pannel.SceneObject.ActiveSelf) ActivatePanelObjects(false);
        }

        protected override void Awake()
        {
            blockerClick = BlockerClick;
            deactivateView = DeactivateView;
            blocker_handler = blocker.GetComponent<PointerClickHandler>();
            if (blocker_handler == null) blocker_handler = blocker.AddComponent<PointerClickHandler>();
        }

        protected override void Start() => ShowPannel(false, false);

        protected override void OnEnable() => blocker_handler.click += blockerClick;

        protected override void OnDisable()
        {
            blocker_handler.click -= blockerClick;
            Unregister();
        }

        protected override void OnDestroy() => Unregister();

        void BlockerClick(PointerEventData eventData)
        {
            if (Time.RealtimeSinceStartup < timeAllowBlocker) return;
            OnBlockerClick();
        }

        protected virtual void OnBlockerClick() => ShowPannel(false, true);

        public void TogglePannel() => ShowPannel(!pannelVisible, true);

        public void OpenSettingsPannel() => ShowPannel(!pannelVisible, true);

        public virtual void ShowPannel(bool param, bool use_tween)
        {
            pannelVisible = param;
            // A click during the animation, or in the frame that opened the panel, does nothing.
            timeAllowBlocker = Time.RealtimeSinceStartup + anim_duration + Time.UnscaledDeltaTime;
            if (this == null) return;
            // Stopping the routine also drops its completion, so reopening during a closing does
            // not end with the panel switched off. The next tween starts from the scale reached so
            // far.
            if (showRoutine != null)
            {
                StopRoutine(showRoutine);
                showRoutine = null;
            }
            if (!use_tween) NoTweenAction(param);
            else if (param)
            {
                Register();
                // A higher view closed it at once, or hides it until that view goes.
                if (!pannelVisible || registryHidden) return;
                ActivatePanelObjects(true);
                TweenAnimation(true, null);
            }
            else
            {
                TweenAnimation(false, deactivateView);
            }
        }

        protected virtual void TweenAnimation(bool show, Action complete)
        {
            // An inactive object cannot run the routine, so the scale jumps to its end. The
            // completion is still called, or a closing would never unregister.
            if (this == null || !SceneObject.ActiveInHierarchy)
            {
                pannel.LocalScale = show ? Vector3.One : Vector3.Zero;
                complete?.Invoke();
                return;
            }
            var target = show ? Vector3.One : Vector3.Zero;
            var smooth = new DoSmoothInstruction(pannel.LocalScale, target, anim_duration, ApplyScale).SetUnscaleTime(true);
            showRoutine = StartRoutine(Animate(smooth, target, complete));
        }

        IEnumerator Animate(DoSmoothInstruction smooth, Vector3 target, Action complete)
        {
            yield return smooth;
            // The smooth value stops within a hair of its target; the panel ends exactly there.
            pannel.LocalScale = target;
            // Cleared before the completion, whose listeners may call ShowPannel again; that call
            // must not find and stop the routine it is running in.
            showRoutine = null;
            complete?.Invoke();
        }

        void ApplyScale(Vector3 scale) => pannel.LocalScale = scale;

        protected virtual void NoTweenAction(bool param)
        {
            pannel.LocalScale = param ? Vector3.One : Vector3.Zero;
            if (param) ActivateView();
            else DeactivateView();
        }

        public void ActivateView()
        {
            Register();
            if (!pannelVisible || registryHidden) return;
            ActivatePanelObjects(true);
        }

        public void DeactivateView()
        {
            Unregister();
            ActivatePanelObjects(false);
        }

        protected virtual void ActivatePanelObjects(bool param)
        {
            pannel.SceneObject.SetActive(param);
            blocker.SetActive(param);
            OnVisibleChanged?.Invoke(param);
        }

        void Register()
        {
            if (!contains_external_links) return;
            // Without this flag an immediate "visible" answer would set full scale and activate
            // the objects before the opening does, losing the tween and raising OnVisibleChanged
            // twice. The finally clears it even if AddView throws, since a stuck flag would block
            // later restores.
            registering = true;
            try
            {
                OrderedViewsManager.AddView(this, order_of_view);
            }
            finally
            {
                registering = false;
            }
        }

        void Unregister()
        {
            // A leftover true would keep the next opening from showing the panel.
            registryHidden = false;
            if (contains_external_links) OrderedViewsManager.RemoveView(this);
        }
    }
}
