using Engine;
using Engine.UI;

namespace Vantor.RateUs
{
    /// <summary>The rate-us star row: a click on star i lights it and every star before it.</summary>
    public class StarsController : SceneComponent
    {
        static readonly Color Lit = new Color(1f, 1f, 1f, 1f);
        static readonly Color Unlit = new Color(0f, 0f, 0f, 0f);

        // Set by the content, left to right; each star's fill is the graphic that lights.
        internal Button[] _stars = Array.Empty<Button>();
        internal Image[] _fills = Array.Empty<Image>();

        Action[] clicks = Array.Empty<Action>();

        public int CurrentStars { get; private set; }

        public event Action OnChangedStars;

        protected override void Awake()
        {
            clicks = new Action[_stars.Length];
            for (int i = 0; i < _stars.Length; i++)
            {
                int index = i;
                clicks[i] = () => OnStarClick(index);
                _stars[i].OnClick.AddListener(clicks[i]);
            }
        }

        protected override void OnDestroy()
        {
            for (int i = 0; i < _stars.Length; i++)
                if (_stars[i] != null) _stars[i].OnClick.RemoveListener(clicks[i]);
        }

        /// <summary>Chooses <paramref name="stars"/> stars (0: none).</summary>
        public void Set(int stars) => OnStarClick(stars - 1);

        public void OnStarClick(int index)
        {
            CurrentStars = index + 1;
            for (int i = 0; i < _fills.Length; i++)
                if (_fills[i] != null) _fills[i].Color = i <= index ? Lit : Unlit;
            OnChangedStars?.Invoke();
        }
    }
}
