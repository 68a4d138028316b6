using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>Takes pointer clicks on its object, while the object's control (if any) is interactable.</summary>
    public abstract class PointerClickBase : SceneComponent, IPointerClickHandler
    {
        public Selectable selectable;

        protected override void Awake() => selectable = GetComponent<Selectable>();

        public virtual void OnPointerClick(PointerEventData eventData)
        {
            if (selectable == null || selectable.IsInteractable()) Click(eventData);
        }

        protected abstract void Click(PointerEventData eventData);
    }
}
