/*
 * Checks the layout helpers: camera size by screen ratio, pivot centring, alignment to the view,
 * camera lookup and the controls CanvasConstructor builds. Each test creates its own VantorHost
 * and builds the few objects it needs in code, with no scene loaded. Most expected numbers can be
 * worked out from the sizes set in the same test.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;

namespace Game.Tests.Vantor.Dialogs
{
    public class CanvasBuildersTests
    {
        /// <summary>
        /// Columns: width, height, ratio entries (null keeps the component's own), expected camera
        /// size, and whether the component remains. The changed sizes agree with 5 * 2 / (1 + r),
        /// where r is the screen's ratio divided by 16:9. For 4:3, r is 0.75 and 10 / 1.75 gives
        /// 5.714; for 2:1, r is 1.125 and 10 / 2.125 gives 4.706.
        /// </summary>
        public static readonly TheoryData<int, int, Aspect[], float, bool> Screens = new()
        {
            // 16:9 is the authored ratio: nothing changes and the component stays.
            { 1920, 1080, null, 5f, true },
            // 2:1 passes 13:6 and 37:18 and takes 18:9.
            { 2000, 1000, null, 4.706f, false },
            // 19.5:9 takes 13:6.
            { 1950, 900, null, 4.507f, false },
            // 4:3 passes 3:2 and takes 4:3.
            { 1200, 900, null, 5.714f, false },
            // Narrower than every entry: unchanged, and gone.
            { 1000, 800, null, 5f, false },
            // An entry with a y of 0 is below every ratio, so it is taken.
            { 2000, 1000, new[] { new Aspect(1, 0, 1f) }, 4.706f, false },
        };

        /// <summary>
        /// Holds row data only; the test copies it into the component's own nested Aspect type.
        /// </summary>
        public sealed record Aspect(int X, int Y, float Fraction);

        [Theory]
        [MemberData(nameof(Screens))]
        public void The_camera_size_follows_the_first_ratio_the_screen_reaches(int width, int height, Aspect[] aspects, float size, bool stays)
        {
            using var host = new VantorHost();
            Screen.Width = width;
            Screen.Height = height;
            var obj = new SceneObject("Main Camera");
            // The object stays inactive while it is put together, so that the component first runs
            // with the camera size and the ratio entries already set.
            obj.SetActive(false);
            var cam = obj.AddComponent<Camera>();
            cam.Orthographic = true;
            cam.OrthographicSize = 5f;
            var smart = obj.AddComponent<SmartAspectRatio>();
            if (aspects != null)
            {
                smart.aspects = new SmartAspectRatio.Aspect[aspects.Length];
                for (int i = 0; i < aspects.Length; i++) smart.aspects[i] = new SmartAspectRatio.Aspect(aspects[i].X, aspects[i].Y, aspects[i].Fraction);
            }
            obj.SetActive(true);
            host.Step();

            Assert.Equal(size, cam.OrthographicSize, 0.01f);
            // Where false is expected, the component has removed itself by the end of the first
            // step.
            Assert.Equal(stays, obj.GetComponent<SmartAspectRatio>() != null);
        }

        [Fact]
        public void Centring_the_pivot_keeps_the_rectangle_in_place()
        {
            using var host = new VantorHost();
            var rt = CanvasConstructor.CreateSimpleCanvas();
            CanvasConstructor.AddObject("Box", rt, out var box, new Vector4(0.5f, 0.5f, 0.5f, 0.5f), new Rect(10f, 20f, 100f, 50f), 0f, 0f);
            // The horizontal scale shows that centring counts the scaled size: x becomes 10 + 100
            // * 2 / 2 = 110 and y becomes 20 + 50 / 2 = 45. Without the scale, x would be 60.
            box.LocalScale = new Vector3(2f, 1f, 1f);
            RectTransformUtils.CenterPivot(box);
            Assert.Equal(new Vector2(0.5f, 0.5f), box.Pivot);
            Assert.Equal(new Vector2(110f, 45f), box.AnchoredPosition);
            Assert.Equal(new Vector2(6f, 35f), RectTransformUtils.MultiplyV2(new Vector2(2f, 5f), new Vector2(3f, 7f)));
            // Null gives one in both components, the value that changes nothing in a product.
            Assert.Equal(Vector2.One, RectTransformUtils.MultiplyV2(null));
        }

        [Theory]
        [InlineData(1f, 8.889f)]
        [InlineData(-1f, -8.889f)]
        public void A_relative_offset_of_one_reaches_the_edge_of_the_view(float offset, float x)
        {
            using var host = new VantorHost();
            var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            cam.Orthographic = true;
            cam.OrthographicSize = 5f;
            var align = new SceneObject("Aligned").AddComponent<Alignment>();
            align.hAlign = hAlignment.centerRelative;
            align.vAlign = vAlignment.top;
            align.xOffset = offset;
            align.SetAlignment();
            Assert.Equal(x, align.Transform.Position.X, 0.01f);
            Assert.Equal(5f, align.Transform.Position.Y, 0.001f);

            // Works the other way round: it derives the offsets from the current position. It also
            // switches vAlign from top to centerRelative, so the earlier vertical choice is lost.
            align.GetRelativePosition();
            Assert.Equal(offset, align.xOffset, 0.001f);
            Assert.Equal(vAlignment.centerRelative, align.vAlign);
        }

        [Fact]
        public void The_first_camera_serves_when_none_is_main()
        {
            using var host = new VantorHost();
            var first = new SceneObject("Left").AddComponent<Camera>();
            new SceneObject("Right").AddComponent<Camera>();
            Assert.Same(first, GetScreen.FindCamera());
            // This camera is created last and still wins, so the name goes before creation order.
            var named = new SceneObject(GetScreen.MainCameraName).AddComponent<Camera>();
            Assert.Same(named, GetScreen.FindCamera());
        }

        [Fact]
        public void A_built_toggle_tells_its_caller_only_of_changes()
        {
            using var host = new VantorHost();
            var rt = CanvasConstructor.CreateSimpleCanvas();
            var heard = new List<(CanvasConstructor.ChangeToggle, bool)>();
            var toggle = CanvasConstructor.AddToggle(rt, "Sound", true, (sender, on) => heard.Add((sender, on)));
            var flag = toggle.SceneObject.Transform.Find("Flag").SceneObject.GetComponent<Image>();
            // Building the toggle already switched on must not reach the callback, though the flag
            // is expected to show the on state.
            Assert.Empty(heard);
            Assert.Equal(new Vector2(0.5f, 1f), flag.RectTransform.AnchorMax);
            Assert.Equal(new Engine.Color(150f / 255f, 220f / 255f, 160f / 255f, 1f), flag.Color);

            // Setting the value from code notifies the caller just as a change by the user would.
            toggle.IsOn = false;
            Assert.Single(heard);
            Assert.False(heard[0].Item2);
            Assert.Equal(new Vector2(0.5f, 0f), flag.RectTransform.AnchorMin);
            Assert.Equal(new Engine.Color(215f / 255f, 160f / 255f, 160f / 255f, 1f), flag.Color);
        }

        [Fact]
        public void The_builders_make_one_event_system_and_plain_controls()
        {
            using var host = new VantorHost();
            var rt = CanvasConstructor.CreateSimpleCanvas();
            CanvasConstructor.CreateEventSystemIfNotExist();
            // The second call must find the first event system and add nothing.
            CanvasConstructor.CreateEventSystemIfNotExist();
            Assert.Single(EngineObject.FindObjectsOfType<EventSystem>());
            Assert.Equal(-500, rt.GetComponent<Canvas>().SortingOrder);
            Assert.Equal(new Vector2(700f, 700f), rt.GetComponent<CanvasScaler>().ReferenceResolution);

            var window = new CanvasConstructor("Tools", rt);
            // Anchors from zero to one stretch the window over its whole parent.
            Assert.Equal(Vector2.Zero, window.baseTran.AnchorMin);
            Assert.Equal(Vector2.One, window.baseTran.AnchorMax);
            int clicks = 0;
            var button = CanvasConstructor.AddButton(window.baseTran, "Go", () => clicks++);
            button.OnClick.Invoke();
            Assert.Equal(1, clicks);
            var text = button.SceneObject.GetComponentInChildren<Label>();
            Assert.Equal("Go", text.Text);
            Assert.True(text.ResizeTextForBestFit);
            Assert.Same(CanvasConstructor.defaultFont, text.Font);

            var strip = CanvasConstructor.AddHorizontal(window.baseTran, 40f, 12f);
            // The offset of 12 is measured downwards, so it comes out as a negative y.
            Assert.Equal(new Vector2(0f, -12f), strip.AnchoredPosition);
            Assert.Equal(10f, strip.GetComponent<HorizontalLayoutGroup>().Spacing);
            // The method returns the scrolled content, where children belong, and hands out the
            // surrounding view separately.
            var content = CanvasConstructor.AddRectView(window.baseTran, 300f, out var view);
            Assert.Same(content, view.GetComponent<ScrollRect>().Content);
            Assert.False(view.GetComponent<ScrollRect>().Horizontal);
        }
    }
}
