/*
 * Exercises OrderedViewsManager, a static linked list that runs from topNode down to lowestNode,
 * using probes that record each visibility call. Views that share the highest order are told they
 * are visible, and lower ones are told to hide. Removing the last view of the top order hands the
 * screen to the next order, and a fullscreen ad hides the visible views for as long as it lasts.
 * Each test creates a VantorHost first, and the expected orders count on the list being empty at
 * that point. The last test covers OrientationMonitor instead.
 */
using Engine;
using Vantor;
using Vantor.ADS.Core;

namespace Game.Tests.Vantor.Dialogs
{
    public class OrderedViewsTests
    {
        /// <summary>
        /// Walks the down links from the top node, so the orders come out highest first, and an
        /// empty list gives an empty result.
        /// </summary>
        static List<int> Orders()
        {
            var orders = new List<int>();
            for (var node = OrderedViewsManager.topNode; node != null; node = node.down) orders.Add(node.order);
            return orders;
        }

        [Fact]
        public void Only_the_top_order_is_visible_and_the_next_takes_over()
        {
            using var host = new VantorHost();
            using var log = new LogCapture();
            var a = new ViewProbe("A");
            var b = new ViewProbe("B");
            // Order 0 asks for the place above the current top: a gets 1 in the empty list, then b
            // gets 2, which hides a.
            OrderedViewsManager.AddView(a, 0);
            Assert.Equal(new[] { true }, a.Calls);
            OrderedViewsManager.AddView(b, 0);
            Assert.Equal(new[] { 2, 1 }, Orders());
            Assert.Equal(new[] { true, false }, a.Calls);
            Assert.Equal(new[] { true }, b.Calls);
            OrderedViewsManager.RemoveView(b);
            Assert.Equal(new[] { true, false, true }, a.Calls);
            // The view being removed is not told anything; b still has only its first call.
            Assert.Equal(new[] { true }, b.Calls);

            // Already at the top order: nothing moves. An explicit order moves it.
            OrderedViewsManager.AddView(a, 0);
            Assert.Equal(new[] { 1 }, Orders());
            // Adding a registered view again moves its node and makes no second one: the list goes
            // from { 1 } to { 7 }.
            OrderedViewsManager.AddView(a, 7);
            Assert.Equal(new[] { 7 }, Orders());
            Assert.Equal(true, a.Last);
            OrderedViewsManager.RemoveView(a);

            // Equal orders share the screen, the newer above.
            var c = new ViewProbe("C");
            var d = new ViewProbe("D");
            OrderedViewsManager.AddView(c, 5);
            OrderedViewsManager.AddView(d, 5);
            Assert.Same(d, OrderedViewsManager.topNode.value);
            Assert.True(c.Last == true && d.Last == true);

            // Far below: hidden at once, forced although it was never shown, and the line names the top view.
            var e = new ViewProbe("E");
            OrderedViewsManager.AddView(e, -100);
            Assert.Equal(new[] { false }, e.Calls);
            Assert.True(log.Contains("Ordered Views: You added new View with low order and call hide.\nYour order: -100 < top order: 5 of " + typeof(ViewProbe).FullName));
            OrderedViewsManager.RemoveView(c);
            OrderedViewsManager.RemoveView(d);
            // The two removals bring e exactly one call, the true that makes it the top view.
            Assert.Equal(new[] { false, true }, e.Calls);
            OrderedViewsManager.RemoveView(e);
            Assert.Null(OrderedViewsManager.topNode);
        }

        [Fact]
        public void Removing_the_top_of_explicit_orders_shows_only_the_next_order()
        {
            using var host = new VantorHost();
            var five = new ViewProbe("5");
            var three = new ViewProbe("3");
            var two = new ViewProbe("2");
            OrderedViewsManager.AddView(five, 5);
            OrderedViewsManager.AddView(three, 3);
            OrderedViewsManager.AddView(two, 2);
            Assert.Equal(new[] { 5, 3, 2 }, Orders());
            // With 5 gone, 3 becomes the top order and is shown. The view at 2 was told to hide
            // when it was added and hears nothing more.
            OrderedViewsManager.RemoveView(five);
            Assert.Equal(true, three.Last);
            Assert.Equal(new[] { false }, two.Calls);
            // The ends stay linked: the top's link below-most is the lowest node.
            Assert.Same(two, OrderedViewsManager.lowestNode.value);
            // Checks the up links as well as the down links, since removing the head has to keep
            // both directions in step.
            Assert.Same(three, OrderedViewsManager.lowestNode.up.value);
        }

        [Fact]
        public void A_fullscreen_ad_tells_only_the_visible_views()
        {
            using var host = new VantorHost();
            var low = new ViewProbe("low");
            var top1 = new ViewProbe("top1");
            var top2 = new ViewProbe("top2");
            OrderedViewsManager.AddView(low, 1);
            OrderedViewsManager.AddView(top1, 4);
            OrderedViewsManager.AddView(top2, 4);
            // Drops the calls made while adding, so the records below hold only what the ad
            // causes.
            low.Calls.Clear();
            top1.Calls.Clear();
            top2.Calls.Clear();

            // Setting the flag notifies the views at once, with no step or Refresh between. The
            // low view was hidden already and is not told again.
            AdsInterop.isFullscreenAdVisible = true;
            Assert.Equal(new[] { false }, top1.Calls);
            Assert.Equal(new[] { false }, top2.Calls);
            Assert.Empty(low.Calls);
            Assert.False(OrderedViewsManager.IsVisibilityAny());

            AdsInterop.isFullscreenAdVisible = false;
            Assert.Equal(new[] { false, true }, top1.Calls);
            Assert.Equal(new[] { false, true }, top2.Calls);
            Assert.Empty(low.Calls);
        }

        [Fact]
        public void A_destroyed_view_is_purged_with_a_warning_and_the_next_order_shows()
        {
            using var host = new VantorHost();
            using var log = new LogCapture();
            var below = new ViewProbe("below");
            OrderedViewsManager.AddView(below, 1);
            var lost = new SceneObject("LostView").AddComponent<ComponentViewProbe>();
            OrderedViewsManager.AddView(lost, 3);
            Assert.Equal(false, below.Last);
            // Destroyed without RemoveView, so its node stays in the list until a Refresh finds
            // the dead view. The step lets the destruction take effect first.
            EngineObject.Destroy(lost.SceneObject);
            host.Step();

            OrderedViewsManager.Refresh();
            Assert.True(log.Contains("Ordered Views: The view with order 3 was removed from memory before `this.RemoveView()` was called."));
            Assert.Equal(new[] { 1 }, Orders());
            Assert.Equal(true, below.Last);
        }

        [Fact]
        public void A_view_that_throws_is_dropped_and_views_may_change_the_list_from_their_callback()
        {
            using var host = new VantorHost();
            using var log = new LogCapture();
            var low = new ViewProbe("low");
            var broken = new ViewProbe("broken") { Throws = true };
            OrderedViewsManager.AddView(low, 1);
            // Order 2 makes this probe the top, so it is told to show and throws. The exception
            // does not leave AddView: it is logged, the node is dropped and the view at 1 is shown
            // again.
            OrderedViewsManager.AddView(broken, 2);
            Assert.Contains(log.Errors, l => l.Contains("view broken broke"));
            Assert.Equal(new[] { 1 }, Orders());
            Assert.Equal(true, low.Last);

            // A view that, on being hidden, removes itself: the walk goes on over the changed list.
            var leaver = new ViewProbe("leaver");
            leaver.During = visible => { if (!visible) OrderedViewsManager.RemoveView(leaver); };
            // Order 0 gives leaver 2, one above low. Adding a view at 9 then hides leaver, whose
            // callback removes it during the walk, leaving 9 and 1.
            OrderedViewsManager.AddView(leaver, 0);
            Assert.Equal(false, low.Last);
            OrderedViewsManager.AddView(new ViewProbe("top"), 9);
            Assert.Equal(new[] { 9, 1 }, Orders());
            Assert.Equal(false, low.Last);
        }

        [Fact]
        public void A_scene_object_hidden_by_the_registry_stays_registered()
        {
            using var host = new VantorHost();
            var obj = new SceneObject("Ordered").AddComponent<OrderedSceneObject>();
            // Adding the component is enough to register the object; no AddView call is needed
            // here.
            Assert.Equal(new[] { 1 }, Orders());
            var higher = new ViewProbe("higher");
            OrderedViewsManager.AddView(higher, 0);
            // Being hidden by the registry deactivates the object but keeps its node, or it could
            // not be shown again later. Deactivating it from outside, as at the end of this test,
            // does unregister it.
            Assert.False(obj.SceneObject.ActiveSelf);
            Assert.Equal(new[] { 2, 1 }, Orders());
            OrderedViewsManager.RemoveView(higher);
            Assert.True(obj.SceneObject.ActiveSelf);

            obj.SceneObject.SetActive(false);
            Assert.Null(OrderedViewsManager.topNode);
        }

        [Fact]
        public void A_window_that_cannot_rotate_ignores_orientation_subscribers()
        {
            using var host = new VantorHost();
            int calls = 0;
            OrientationMonitor.OnOrientationChanged += () => calls++;
            // Subscribing brings no monitor into being here, so the change to 400x800 below
            // reaches no handler, and a window taller than wide is not landscape.
            Assert.Null(OrientationMonitor.Instance);
            Screen.Width = 400;
            Screen.Height = 800;
            host.Step(3);
            Assert.Equal(0, calls);
            Assert.False(OrientationMonitor.IsLandscape());
        }
    }
}
