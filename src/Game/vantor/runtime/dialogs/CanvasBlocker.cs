using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>A screen cover that announces when it locks the canvas and when it is clicked.</summary>
    public class CanvasBlocker : SceneComponent, IPointerClickHandler
    {
        public static event Action<bool> OnCanvasLocked;
        public static event Action OnClick;

        protected override void OnEnable() => OnCanvasLocked?.Invoke(true);

        protected override void OnDisable() => OnCanvasLocked?.Invoke(false);

        public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke();

        internal static void ResetStatics()
        {
            OnCanvasLocked = null;
            OnClick = null;
        }
    }
}
