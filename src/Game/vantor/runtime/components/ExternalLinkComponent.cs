using Engine;

namespace Vantor
{
    /// <summary>A view of an external link, shown and hidden by the ordered views like any overlay.</summary>
    public interface IExternalLinkView
    {
        bool IsStatic { get; }

        void Show(bool visible);
    }

    /// <summary>An external link's place in the ordered views: static links sit at the bottom (-100), others on top.</summary>
    public sealed class ExternalLinkComponent : SceneComponent, IOrderedView, IExternalLinkView
    {
        public bool is_static;
        public Action OnExternalLinkHide;
        public Action OnExternalLinkShow;

        public bool IsStatic => is_static;

        protected override void OnEnable() => CreateLink();

        protected override void OnDisable() => DestroyLink();

        public void CreateLink() => OrderedViewsManager.AddView(this, is_static ? -100 : 0);

        public void DestroyLink() => OrderedViewsManager.RemoveView(this);

        public void OnVisibilityChanged(bool visible) => Show(visible);

        public void Show(bool visible)
        {
            var handler = visible ? OnExternalLinkShow : OnExternalLinkHide;
            handler?.Invoke();
        }
    }

    /// <summary>The registry of external links; nothing in this game keeps one.</summary>
    public static class ExternalLinksManager
    {
        public static void AddLink(IExternalLinkView view) { }

        public static void DeleteLink(IExternalLinkView view) { }
    }
}
