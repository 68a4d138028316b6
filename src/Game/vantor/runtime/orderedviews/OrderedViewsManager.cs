/*
 * Keeps registered overlays in one static linked list, highest order first, and decides from it
 * which are told to show or hide. AddView and RemoveView edit the list and call Refresh when its
 * top changes, and SetVisibility calls it when an advertisement covers or frees the screen.
 * Refresh compares each node's stored flag with what is wanted now and calls only the views that
 * differ. Those callbacks can re-enter these methods, so link changes bump a version that Refresh
 * checks after each call.
 */
using Engine;
using Vantor.ADS.Core;

namespace Vantor
{
    /// <summary>
    /// The one registry of the overlays that compete for the screen: only the views at the highest
    /// registered order are visible, and none while a fullscreen advertisement shows. Views are held weakly
    /// (a destroyed one counts as gone), so one that never unregistered is purged the next time the list is
    /// walked. Views are called synchronously and may add or remove views from their callback.
    /// </summary>
    public static partial class OrderedViewsManager
    {
        public static bool global_visible { get; private set; } = true;

        static ViewNode top;
        static bool subscribed;

        // Bumped by every link change, so a walk notices that a view's callback changed the list under it.
        static int version;

        static readonly Action<bool> adVisibilityHandler = OnFullscreenAdVisibilityChanged;

        public static ViewNode topNode
        {
            get { FirstUse(); return top; }
        }

        public static ViewNode last => topNode;

        public static ViewNode lowestNode
        {
            get { FirstUse(); return top == null ? null : top.high; }
        }

        public static ViewNode first => lowestNode;

        /// <summary>
        /// Order 0 asks for one above the current top; other values are used as given. With A at 1
        /// and B at 2, adding A with 0 gives target 3, so A is unlinked and put back on top, while
        /// adding B with 0 leaves it at 2 because it already has the top order.
        /// </summary>
        public static void AddView(IOrderedView view, int order)
        {
            FirstUse();
            if (view == null)
            {
                Log.Error("Ordered Views: You trying add is NULL");
                return;
            }
            if (top == null)
            {
                NewSingle(view, order == 0 ? 1 : order);
                Refresh();
                return;
            }

            int target = order == 0 ? top.order + 1 : order;
            bool topChanged = false;
            ViewNode insertAt = null;
            for (var node = top; node != null;)
            {
                // Read before any Delete, which clears the node's own links and would end the walk
                // early.
                var next = node.low;
                if (node.Equals(view))
                {
                    if (node.order != target && !(order == 0 && node.order + 1 == target))
                    {
                        // The old entry must go first, so that the repeated call finds no match
                        // and inserts the view at its new order.
                        if (node.Delete()) topChanged = true;
                        if (topChanged) Refresh();
                        AddView(view, order);
                        return;
                    }
                    if (topChanged) Refresh();
                    return;
                }
                if (node.IsLost())
                {
                    if (node.Delete()) topChanged = true;
                }
                else if (insertAt == null && node.order <= target)
                {
                    // Taking the first order equal to or below the target puts a newcomer above
                    // its equals: 5, 3, 3 with target 3 becomes 5, new, 3, 3.
                    insertAt = node;
                }
                node = next;
            }

            // The walk may have purged the last node, so top is checked again before it is used
            // below.
            if (top == null)
            {
                NewSingle(view, order == 0 ? 1 : order);
                Refresh();
                return;
            }

            // With no insertion point, all remaining orders are above the target, so the view goes
            // under the bottom node, reached through top.high.
            var added = insertAt != null ? insertAt.InsertBefore(view, target) : top.high.InsertAfter(view, target);
            if (added == top)
            {
                Refresh();
                return;
            }
            if (topChanged) Refresh();
            LogLowOrder(added);
            // A new node's flag already says hidden, so the call is forced; without that the view
            // would not hear that it must hide. A view that is gone or throws is dropped again.
            if (!added.TryVisibilityChange(false, true)) added.Delete();
        }

        /// <summary>
        /// The leaving view gets no hide call, because its node is unlinked before Refresh runs.
        /// Only the loss of the top node needs a Refresh, since removing a lower one cannot change
        /// the highest order.
        /// </summary>
        public static void RemoveView(IOrderedView view)
        {
            FirstUse();
            if (view == null)
            {
                Log.Error("Ordered Views: You trying remove is NULL view");
                return;
            }
            bool topChanged = false;
            for (var node = top; node != null;)
            {
                var next = node.low;
                if (node.Equals(view))
                {
                    if (node.Delete()) topChanged = true;
                    if (topChanged) Refresh();
                    return;
                }
                if (node.IsLost() && node.Delete()) topChanged = true;
                node = next;
            }
            if (topChanged) Refresh();
        }

        /// <summary>
        /// Hiding keeps the registrations, so when visibility returns Refresh shows whichever order
        /// is highest by then.
        /// </summary>
        public static void SetVisibility(bool visible)
        {
            FirstUse();
            if (visible == global_visible) return;
            global_visible = visible;
            Refresh();
        }

        public static void OnFullscreenAdVisibilityChanged(bool adVisible) => SetVisibility(!adVisible);

        /// <summary>Tells every view whether it is wanted now: the top order while nothing full-screen covers them.</summary>
        public static void Refresh()
        {
            FirstUse();
        restart:
            if (top == null) return;
            // Ties share the screen: with orders 5, 5 and 3, both fives are wanted and the 3 is
            // not.
            int visibleOrder = top.order;
            for (var node = top; node != null;)
            {
                var next = node.low;
                if (node.IsLost())
                {
                    if (node.Delete()) goto restart;
                    node = next;
                    continue;
                }
                bool wanted = global_visible && node.order == visibleOrder;
                int before = version;
                if (!node.TryVisibilityChange(wanted, false))
                {
                    node.Delete();
                    // A failed wanted view may have been the last at this order, so the order
                    // below must get its turn. A failed unwanted one cannot move the visible
                    // order.
                    if (wanted) goto restart;
                    node = next;
                    continue;
                }
                // The view changed the list from its callback: what was read ahead may be stale, and the
                // visible order may have moved.
                if (version != before) goto restart;
                node = next;
            }
        }

        public static bool IsVisibilityAny()
        {
            FirstUse();
            return global_visible && top != null;
        }

        /// <summary>
        /// The order AddView would pick for 0: 1 on an empty list, 8 when the top is 7. Nothing is
        /// reserved by asking.
        /// </summary>
        public static int GetNextOrder()
        {
            FirstUse();
            return top == null ? 1 : top.order + 1;
        }

        static void NewSingle(IOrderedView view, int order)
        {
            // A lone node is both ends of the list, so its high link points to itself. Whatever
            // top held is replaced, so call this only when it is null.
            top = new ViewNode(view, order);
            top.high = top;
            version++;
        }

        static void LogLowOrder(ViewNode added)
        {
            // The top view may be gone, making topView null; the catch keeps a failed log line
            // from stopping AddView before its hide call.
            try
            {
                var topView = top.value;
                Log.Info("Ordered Views: You added new View with low order and call hide.\nYour order: " + added.order
                    + " < top order: " + top.order + " of " + topView.GetType().FullName);
            }
            catch (Exception e)
            {
                Utils.LogException(e, string.Empty);
            }
        }

        static void FirstUse()
        {
            if (subscribed) return;
            subscribed = true;
            AdsInterop.OnFullscreenAdVisibilityChanged += adVisibilityHandler;
        }

        internal static void ResetStatics()
        {
            top = null;
            global_visible = true;
            subscribed = false;
            version = 0;
        }
    }
}
