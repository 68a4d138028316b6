using Engine;

namespace Vantor
{
    public static partial class OrderedViewsManager
    {
        /// <summary>
        /// One registered view. The nodes run from the top down in non-increasing order; the top node's
        /// <see cref="high"/> designates the bottom node, so both ends are reached at once.
        /// </summary>
        public sealed class ViewNode
        {
            internal ViewNode high;
            public int order;
            internal ViewNode low;
            readonly WeakReference<IOrderedView> weakVal;
            public bool visible;
            internal bool deleted;

            internal ViewNode(IOrderedView view, int order)
            {
                weakVal = new WeakReference<IOrderedView>(view);
                this.order = order;
            }

            /// <summary>The view, or null once it is gone.</summary>
            public IOrderedView value => TryGet(out var view) ? view : null;

            public ViewNode up => this == top ? null : high;
            public ViewNode Next => up;
            public ViewNode down => low;
            public ViewNode Previous => down;

            public bool IsLost()
            {
                if (TryGet(out _)) return false;
                Log.Warning("Ordered Views: The view with order " + order + " was removed from memory before `this.RemoveView()` was called.\n"
                    + "Please check if you forgot to call `this.RemoveView()` in the view's life cycle.");
                return true;
            }

            public bool Equals(IOrderedView view) => weakVal.TryGetTarget(out var held) && ReferenceEquals(held, view);

            /// <summary>Unlinks the node; true when it was the top.</summary>
            public bool Delete()
            {
                if (deleted) return false;
                bool wasTop = this == top;
                if (wasTop)
                {
                    if (low == null) top = null;
                    else
                    {
                        low.high = high;
                        top = low;
                    }
                }
                else
                {
                    high.low = low;
                    if (low != null) low.high = high;
                    else top.high = high;
                }
                high = null;
                low = null;
                deleted = true;
                version++;
                return wasTop;
            }

            /// <summary>Links a new node directly below this one.</summary>
            public ViewNode InsertAfter(IOrderedView view, int order)
            {
                var node = new ViewNode(view, order) { high = this, low = low };
                if (low != null) low.high = node;
                else top.high = node;
                low = node;
                version++;
                return node;
            }

            /// <summary>Links a new node directly above this one.</summary>
            public ViewNode InsertBefore(IOrderedView view, int order)
            {
                var node = new ViewNode(view, order) { low = this };
                if (this == top)
                {
                    node.high = high;
                    top = node;
                }
                else
                {
                    node.high = high;
                    high.low = node;
                }
                high = node;
                version++;
                return node;
            }

            /// <summary>Tells the view when the wish changed (or always, forced); false when it is gone or throws.</summary>
            public bool TryVisibilityChange(bool visible, bool force)
            {
                if (!TryGet(out var view)) return false;
                if (!force && visible == this.visible) return true;
                this.visible = visible;
                try
                {
                    view.OnVisibilityChanged(visible);
                    return true;
                }
                catch (Exception e)
                {
                    Utils.LogException(e, "Ordered View");
                    return false;
                }
            }

            // A view that is an engine object counts as gone once destroyed: the engine no longer uses it, and
            // a stale reference must not keep a screen region claimed.
            bool TryGet(out IOrderedView view)
            {
                if (!weakVal.TryGetTarget(out view)) return false;
                if (view is EngineObject engineObject && engineObject == null)
                {
                    view = null;
                    return false;
                }
                return true;
            }
        }
    }
}
