using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>Base of a button that acts by itself; it animates in real time so it works while the game is paused.</summary>
    public abstract class ButtonClickHandler : SceneComponent
    {
        public bool center_pivot = true;
        public Button button;
        public RectTransform rectTransform;

        protected override void Awake()
        {
            rectTransform = GetComponent<RectTransform>();
            button = GetComponent<Button>();
            if (button != null) button.OnClick.AddListener(OnButtonClick);
            var animator = GetComponent<Animator>();
            if (animator != null) animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
            if (center_pivot && rectTransform != null) RectTransformUtils.CenterPivot(rectTransform);
        }

        protected abstract void OnButtonClick();
    }
}
