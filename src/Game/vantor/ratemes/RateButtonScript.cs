/*
 * Turns a button press into the static rateClicked event, which RateMeModule handles as the final
 * rating. With ignoreStars off, enabling the object locks the button and stops its animator until
 * a star press, heard through StarScript, releases both. Awake has to run first, since it builds
 * the delegates the other methods add and remove.
 */
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>The rate button: dead until a star is chosen, unless it rates without stars.</summary>
    public sealed class RateButtonScript : SceneComponent
    {
        public bool ignoreStars;
        public Animator animator;
        public Button btn;
        Action<bool, float> onStar;
        Action onPress;

        static SafeEvent<Action> rateClicked;

        public static event Action OnRateClicked
        {
            add => rateClicked += value;
            remove => rateClicked -= value;
        }

        protected override void Awake()
        {
            btn = GetComponent<Button>();
            onStar = OnStar;
            onPress = OnPress;
            if (btn != null) btn.OnClick.AddListener(onPress);
        }

        protected override void OnEnable()
        {
            if (ignoreStars) return;
            if (btn != null) btn.Interactable = false;
            StarScript.OnStarClicked += onStar;
            if (animator != null) animator.Enabled = false;
        }

        protected override void OnDisable()
        {
            // Repeats the condition of OnEnable, so ignoreStars must keep its value while the
            // object is enabled.
            if (!ignoreStars) StarScript.OnStarClicked -= onStar;
        }

        protected override void OnDestroy()
        {
            if (btn != null) btn.OnClick.RemoveListener(onPress);
        }

        void OnStar(bool positive, float x)
        {
            if (btn != null) btn.Interactable = true;
            if (animator != null) animator.Enabled = true;
        }

        void OnPress()
        {
            // Set before the event goes out, because the module's handler reads the flag to choose
            // between review and negative count.
            if (ignoreStars) RateMeModule.CountAsPositive();
            if (btn != null && btn.Interactable) rateClicked.Invoke();
        }

        internal static void ResetStatics() => rateClicked = null;
    }
}
