/*
 * Reports presses on one star and lights the row without any list of stars. A press raises the
 * static starClicked with the star's flag and x; each enabled star, the pressed one included,
 * compares its own x with the one sent. RateMeModule listens to the same event to store the
 * rating, and RateButtonScript to unlock its button.
 */
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>One star: a press lights it and every star left of it.</summary>
    public sealed class StarScript : SceneComponent, IPointerDownHandler
    {
        const float inactiveAlpha = PanelScript.target_alpha;

        public bool positive;
        public Image starImage;
        Action<bool, float> onStar;

        static SafeEvent<Action<bool, float>> starClicked;

        /// <summary>A star was pressed: its flag and its x position.</summary>
        public static event Action<bool, float> OnStarClicked
        {
            add => starClicked += value;
            remove => starClicked -= value;
        }

        public float X => RectTransform.AnchoredPosition.X;

        public bool IsLit => starImage != null && starImage.Color.A >= 1f;

        RectTransform RectTransform => GetComponent<RectTransform>();

        protected override void Awake()
        {
            if (starImage == null) starImage = GetComponent<Image>();
            onStar = OnStar;
        }

        protected override void OnEnable()
        {
            // Each showing starts unlit, whatever was pressed before.
            SetActive(false);
            starClicked += onStar;
        }

        protected override void OnDisable() => starClicked -= onStar;

        public void OnPointerDown(PointerEventData eventData) => starClicked.Invoke(positive, X);

        /// <summary>
        /// With stars at -100, 0 and 100, pressing the middle one sends 0: the first two light up
        /// and the third dims. Positions are anchored ones, so the stars need a common parent and
        /// anchors.
        /// </summary>
        void OnStar(bool isPositive, float x) => SetActive(X <= x);

        void SetActive(bool active)
        {
            if (starImage == null) return;
            var c = starImage.Color;
            starImage.Color = new Color(c.R, c.G, c.B, active ? 1f : inactiveAlpha);
        }

        internal static void ResetStatics() => starClicked = null;
    }
}
