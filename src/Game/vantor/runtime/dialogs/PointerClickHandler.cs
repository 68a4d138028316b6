using Engine.UI;

namespace Vantor
{
    /// <summary>A click receiver whose clicks are an event, for objects without a control of their own.</summary>
    public class PointerClickHandler : PointerClickBase
    {
        public event Action<PointerEventData> click;

        public PointerClickHandler OnClick(Action<PointerEventData> handler)
        {
            click += handler;
            return this;
        }

        protected override void Click(PointerEventData eventData) => click?.Invoke(eventData);
    }
}
