using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>Base of a toggle that acts by itself; it animates in real time so it works while the game is paused.</summary>
    public abstract class ToggleButton : SceneComponent
    {
        public Toggle toggle;
        public RectTransform rectTransform;
        public bool center_pivot = true;

        protected override void Awake()
        {
            rectTransform = GetComponent<RectTransform>();
            toggle = GetComponent<Toggle>();
            if (toggle != null) toggle.OnValueChanged.AddListener(OnValueChanged);
            var animator = GetComponent<Animator>();
            if (animator != null) animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
            if (center_pivot && rectTransform != null) RectTransformUtils.CenterPivot(rectTransform);
        }

        public void SetToggle(bool param) => toggle.IsOn = param;

        protected abstract void OnValueChanged(bool isOn);
    }
}
