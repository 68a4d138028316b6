using Engine;

namespace Vantor
{
    /// <summary>An object that takes part in the ordered views while enabled by switching itself on and off.</summary>
    public class OrderedSceneObject : SceneComponent, IOrderedView
    {
        // False only while this component switches its own object, so that switch does not unregister it.
        public bool naturalChange = true;

        /// <summary>0: one above the highest view open when it is enabled.</summary>
        public int order_of_view;

        public event Action OnShown;
        public event Action OnHide;

        protected override void OnEnable()
        {
            if (naturalChange) OrderedViewsManager.AddView(this, order_of_view);
        }

        protected override void OnDisable()
        {
            if (naturalChange) OrderedViewsManager.RemoveView(this);
        }

        protected override void OnDestroy() => OrderedViewsManager.RemoveView(this);

        public void OnVisibilityChanged(bool visible)
        {
            naturalChange = false;
            try
            {
                SceneObject.SetActive(visible);
            }
            finally
            {
                naturalChange = true;
            }
            if (visible) OnShown?.Invoke();
            else OnHide?.Invoke();
        }
    }
}
