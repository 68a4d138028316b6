/*
 * Show makes a new instance each time and the setters, which return the panel for chaining, fill
 * it in. The static agent is the current panel, the one that Hide and ShowWarningTryLater act on;
 * older panels live on until hidden through their own reference. Buttons, fade clicks and the
 * timed hide in Update all end in HideMessage, which starts the fade-out and schedules Remove. The
 * ordered views can switch a panel off and on meanwhile through OnVisibilityChanged.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// The modal system panel on the service canvas, made from the object template "WarningPanel": title,
    /// message, picture, check box, accept and cancel, a progress indicator and a fade that catches clicks.
    /// Each setter shows the part it fills. Above the screen fader it is the canvas's last child, below it
    /// the first. Without its template the panel is empty and every setter does nothing.
    /// </summary>
    public partial class WarningPanel : AgentObject<WarningPanel>, IOrderedView, IPointerClickHandler
    {
        public const string template_path = "WarningPanel";
        public const string TemplateName = template_path;
        public const string NoInternetSprite = "Nointernet";
        public const string ShowTrigger = "Show";
        public const string HideTrigger = "Hide";

        /// <summary>Real seconds from the hide to the panel's removal: its fade-out.</summary>
        public const float HideSeconds = 0.5f;

        // At or below this, the timed hide is off.
        const float NoTimedHide = -10f;

        public Animator animator;
        public RectTransform panel;
        public Label tigle_text;
        public Label warning_text;
        public Toggle toggle;
        public Label toggle_text;
        public Image image;
        public Image process_indicator;
        public Button accept_button;
        public Button cancel_button;
        public Action click_on_fade;
        /// <summary>
        /// Set by Show when the template could not be made. Setters must test it before they touch
        /// the label, button and image fields.
        /// </summary>
        public bool is_empty_template;
        public bool endless_process_enabled;
        public float close_delay = -20f;
        /// <summary>
        /// Set when hiding begins and not cleared by this class, so an instance cannot be shown
        /// again once hidden.
        /// </summary>
        public bool disposed;

        /// <summary>The object whose clicks are clicks on the fade; the panel's own when unset.</summary>
        public SceneObject fade;

        /// <summary>Faded out on hide, when the template has one.</summary>
        public CanvasGroup group;

        Action hideMessage;
        bool acceptCloses;
        bool cancelCloses;

        /// <summary>
        /// Turns false as soon as the current panel starts to hide, while it is still fading on
        /// screen.
        /// </summary>
        public static bool IsShown => agent != null;

        public static WarningPanel Show(bool layer_above_fade, bool isOrderedView)
        {
            // An older panel stays on screen as it is; it only stops being the current one.
            agent = null;
            WarningPanel made;
            // With agent cleared above, this makes a new panel instead of finding the old one.
            if (CheckUIAgent(template_path, !layer_above_fade))
            {
                made = agent;
                if (layer_above_fade) made.Transform.SetAsLastSibling();
            }
            else
            {
                made = ServiceContainer.AddComponent<WarningPanel>();
                made.is_empty_template = true;
            }
            // A panel above the fader is not registered, whatever isOrderedView says.
            if (!layer_above_fade && isOrderedView) OrderedViewsManager.AddView(made, 0);
            if (made.animator != null) made.animator.SetTrigger(ShowTrigger);
            return made;
        }

        public static WarningPanel Show(string message, bool layer_above_fade, bool isOrderedView) =>
            Show(layer_above_fade, isOrderedView).SetMessage(message);

        public static WarningPanel ShowUpdateApplication()
        {
            var made = Show(true, true).SetTitle(UpdateTitle()).SetMessage(UpdateMessage());
            return made.OnAccept(made.OnAcceptUpdate, false);
        }

        public static WarningPanel ShowWarningTryLater(bool layer_above_fade, bool isOrderedView)
        {
            // Any current panel is returned as it is, with its own message and layer; the
            // arguments count only when there is none.
            if (agent != null) return agent;
            return Show(TryLaterText(), layer_above_fade, isOrderedView);
        }

        /// <param name="externalLink">Whether the panel takes part in the ordered views.</param>
        public static WarningPanel ShowPleaseWait(bool layer_above_fade, bool externalLink) =>
            Show(PleaseWaitText(), layer_above_fade, externalLink).SetEndlessProgress(true).OnFadeClick(null, true);

        public static WarningPanel ShowNoConnection(bool layer_above_fade, bool isOrderedView)
        {
            var made = Show(layer_above_fade, isOrderedView);
            var sprite = Resources.Exists(NoInternetSprite) ? Resources.Load<SpriteAsset>(NoInternetSprite) : null;
            // A missing sprite is logged and the panel still appears, with an image part that has
            // no picture.
            if (sprite == null) Log.Error("WarningPanel: no sprite at the resource path " + NoInternetSprite);
            return made.SetImage(sprite == null ? null : sprite.sprite, true);
        }

        public static void Hide()
        {
            if (agent != null) agent.HideMessage();
        }

        protected override void Awake()
        {
            base.Awake();
            hideMessage = HideMessage;
        }

        protected override void Update()
        {
            // With close_delay at 0.03 and frames of 0.016 s the value goes 0.03, 0.014, -0.002,
            // and the third update hides the panel. It keeps falling during the fade-out, where
            // repeated HideMessage calls return at the disposed check. The initial -20 leaves the
            // timer off.
            if (close_delay <= NoTimedHide) return;
            if (close_delay < 0f) HideMessage();
            close_delay -= Time.UnscaledDeltaTime;
        }

        protected override void OnDestroy()
        {
            base.OnDestroy();
            // Covers a panel destroyed by something other than its own hide, which would otherwise
            // stay registered.
            OrderedViewsManager.RemoveView(this);
        }

        public void OnVisibilityChanged(bool visible)
        {
            if (this == null) return;
            // Read before the switch: the show animation and the fill routine restart only when
            // the panel was really off, not when an already visible panel is reported visible
            // again.
            bool wasActive = SceneObject.ActiveSelf;
            SceneObject.SetActive(visible);
            if (!visible) return;
            // A panel that comes back becomes the current one again, unless it is already on its
            // way out.
            if (!disposed) agent = this;
            if (wasActive) return;
            if (animator != null) animator.SetTrigger(ShowTrigger);
            if (endless_process_enabled) StartRoutine(EndlessFill());
        }

        public void OnPointerClick(PointerEventData eventData)
        {
            var target = fade != null ? fade : SceneObject;
            // Clicks that began on a child, such as the message, can reach this handler too;
            // comparing the pressed object keeps them from counting as fade clicks.
            if (eventData.RawPointerPress == target) click_on_fade?.Invoke();
        }

        public WarningPanel SetMessage(string message)
        {
            if (is_empty_template) return this;
            warning_text.SceneObject.SetActive(true);
            warning_text.Text = message;
            return this;
        }

        public WarningPanel SetTitle(string message)
        {
            if (is_empty_template) return this;
            tigle_text.SceneObject.SetActive(true);
            tigle_text.Text = message;
            return this;
        }

        public WarningPanel SetToggle(string toggle_message, Action<bool> on_toggle, bool def_value)
        {
            if (is_empty_template) return this;
            if (string.IsNullOrEmpty(toggle_message))
            {
                toggle.SceneObject.SetActive(false);
                return this;
            }
            toggle.SceneObject.SetActive(true);
            toggle_text.Text = toggle_message;
            // Handlers of an earlier call are dropped, and the default is set without notifying.
            // on_toggle therefore hears only later changes, and the caller must start its own copy
            // at def_value.
            toggle.OnValueChanged.RemoveAllListeners();
            toggle.SetIsOnWithoutNotify(def_value);
            if (on_toggle != null) toggle.OnValueChanged.AddListener(on_toggle);
            return this;
        }

        public WarningPanel SetImage(Sprite sprite, bool isBlinking)
        {
            if (is_empty_template) return this;
            image.SceneObject.SetActive(true);
            image.Sprite = sprite;
            var imageButton = image.GetComponent<Button>();
            if (imageButton == null) imageButton = image.SceneObject.AddComponent<Button>();
            imageButton.OnClick.RemoveAllListeners();
            // The picture works as a second accept button: it invokes the accept button's listener
            // list, so handlers added by a later OnAccept run as well. Clearing first keeps a
            // repeated SetImage from running them twice.
            imageButton.OnClick.AddListener(accept_button.OnClick.Invoke);
            if (isBlinking) SetEndlessImageBlinking();
            return this;
        }

        public WarningPanel OnAccept(Action on_accept, bool close_on_accept)
        {
            if (is_empty_template) return this;
            accept_button.SceneObject.SetActive(true);
            if (on_accept != null) accept_button.OnClick.AddListener(on_accept);
            // Handlers add up over calls, but the closing one is added once. A later call with
            // false does not take it away.
            if (close_on_accept && !acceptCloses)
            {
                acceptCloses = true;
                accept_button.OnClick.AddListener(hideMessage);
            }
            return this;
        }

        public WarningPanel OnCancel(Action on_cancel, bool cloase_on_cancel)
        {
            if (is_empty_template) return this;
            cancel_button.SceneObject.SetActive(true);
            if (on_cancel != null) cancel_button.OnClick.AddListener(on_cancel);
            if (cloase_on_cancel && !cancelCloses)
            {
                cancelCloses = true;
                cancel_button.OnClick.AddListener(hideMessage);
            }
            return this;
        }

        public WarningPanel OnFadeClick(Action on_fade_click, bool close_on_click)
        {
            if (is_empty_template) return this;
            // Taken out and added again at the end, so the hide runs once and after the handlers:
            // calls with a, then b, both closing, give a, b, hide. Unlike accept and cancel, a
            // later call with false turns closing off.
            click_on_fade -= hideMessage;
            if (on_fade_click != null) click_on_fade += on_fade_click;
            if (close_on_click) click_on_fade += hideMessage;
            return this;
        }

        /// <summary>Hides the panel after <paramref name="delay"/> real seconds, paused or not.</summary>
        public WarningPanel HideMessage(float delay)
        {
            if (is_empty_template) return this;
            close_delay = delay;
            return this;
        }

        public void HideMessage()
        {
            if (disposed) return;
            disposed = true;
            if (is_empty_template)
            {
                OrderedViewsManager.RemoveView(this);
                // An empty panel is a component on the shared service container, so only the
                // component is destroyed; Remove destroys the whole object of a panel made from
                // the template.
                EngineObject.Destroy(this);
            }
            else
            {
                if (animator != null) animator.SetTrigger(HideTrigger);
                FadeOut();
                DelayedCallHandler.Invoke(this, Remove, HideSeconds, true, true);
            }
            // Cleared now and not after the fade, so ShowWarningTryLater makes a new panel instead
            // of returning one that is about to vanish. An older panel that hides leaves the
            // current one alone.
            if (agent == this) agent = null;
        }

        /// <summary>
        /// Returns false only for an empty panel, where value means nothing. A check box that was
        /// never shown still reports its state.
        /// </summary>
        public bool TryGetToggleValue(out bool value)
        {
            value = false;
            if (is_empty_template) return false;
            value = toggle.IsOn;
            return true;
        }

        public void OnAcceptUpdate()
        {
            // On Android the panel stays open behind the market page; elsewhere accepting only
            // closes it.
            if (Application.Platform == RuntimePlatform.Android) Application.OpenURL(ConstSettings.GetApplicationMarketURL());
            else HideMessage();
        }

        void Remove()
        {
            OrderedViewsManager.RemoveView(this);
            // The object may have been destroyed during the delay; the registry entry is removed
            // either way.
            if (this != null) EngineObject.Destroy(SceneObject);
        }

        // The template's own fade-out: the panel stops taking clicks and fades over the hide time.
        void FadeOut()
        {
            // An inactive panel cannot run the fade routine; the delayed Remove is scheduled
            // separately, so it does not depend on the fade.
            if (group == null || !SceneObject.ActiveInHierarchy) return;
            group.Interactable = false;
            group.BlocksRaycasts = false;
            StartRoutine(new DoSmoothInstruction(group.Alpha, 0f, HideSeconds, SetGroupAlpha).SetUnscaleTime(true));
        }

        void SetGroupAlpha(float alpha) => group.Alpha = alpha;
    }
}
