/*
 * Measures tweens alone, a canvas alone, and both together, each in a fresh headless world so that
 * no objects carry over. StartTween spreads five kinds of endless tween over plain scene objects.
 * BuildCanvas makes a scrolling list and an icon grid out of Element calls, and the third world
 * fades that canvas's images. Every tween loops forever, so the load stays the same from the first
 * measured frame to the last.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Tweening;
using Engine.UI;

namespace Game.Bench;

/// <summary>A frame with 200 endless tweens running and a canvas of 300 elements laid out, drawn-listed and hit-tested.</summary>
public sealed class UiTweenBench : IBench
{
    public string Name => "ui";

    public string Description => "200 running tweens and a 300-element canvas (layout groups, labels, buttons, a scroll view)";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-ui").FullName;
        using (var host = new HeadlessHost(dir))
        {
            for (int i = 0; i < 200; i++) StartTween(new SceneObject("Tweened" + i), i);
            report.MeasureFrames("200 tweens", () => host.Step());
        }
        using (var host = new HeadlessHost(dir))
        {
            int elements = BuildCanvas();
            report.Line($"canvas elements: {elements}");
            report.MeasureFrames("300-element canvas", () => host.Step());
            // The pointer sweeping over the buttons adds hover events and a raycast per frame.
            int frame = 0;
            report.MeasureFrames("canvas with moving pointer", () =>
            {
                // x runs from 100 to 1099, one unit a frame, and then starts again at 100.
                host.Input.MousePosition = new Vector2(100f + frame++ % 1000, 300f);
                host.Step();
            });
        }
        using (var host = new HeadlessHost(dir))
        {
            BuildCanvas();
            var canvas = EngineObject.FindObjectOfType<Canvas>();
            var tweened = canvas.GetComponentsInChildren<Image>();
            // BuildCanvas adds 217 images (1 on the view, 3 in each of 40 rows, 96 cells), so the
            // limit of 200 is reached; the length check guards against a smaller canvas. Durations
            // run from 1.0 to 1.6 s, which keeps the fades from all turning on the same frame.
            for (int i = 0; i < 200 && i < tweened.Length; i++) tweened[i].DoFade(0.2f, 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            report.MeasureFrames("canvas + 200 UI tweens", () => host.Step());
        }
        Directory.Delete(dir, true);
    }

    private static void StartTween(SceneObject so, int i)
    {
        var t = so.Transform;
        // 200 objects over five cases give 40 of each kind.
        switch (i % 5)
        {
            // i % 3 gives durations of 1, 1.25 or 1.5 s: object 5 moves for 1.5 s.
            case 0: t.DoMove(new Vector3(i, 1f, 2f), 1f + i % 3 * 0.25f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine); break;
            case 1: t.DoScale(2f, 0.8f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBack); break;
            case 2: t.DoRotate(new Vector3(0f, 360f, 0f), 2f, RotateMode.FastBeyond360).SetLoops(-1).SetEase(Ease.Linear); break;
            case 3: t.DoPunchPosition(new Vector3(0.2f, 0f, 0f), 0.5f).SetLoops(-1); break;
            default:
                // Join runs the scale alongside the move, so one pass takes 0.5 s plus the 0.2 s
                // pause. Looping is set on the sequence, not on the tweens inside it.
                Tween.Sequence().Append(t.DoLocalMoveY(2f, 0.5f)).Join(t.DoScale(1.5f, 0.5f)).AppendInterval(0.2f).SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }

    private static int BuildCanvas()
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        root.AddComponent<GraphicRaycaster>();
        int count = 1;

        // A scroll view holding a vertical list of 40 rows, each a button with a label and an icon.
        var view = Element("View", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(600f, 500f));
        view.AddComponent<Image>();
        view.AddComponent<RectMask2D>();
        // Starts with no height and is sized by the fitter below. The anchor and pivot at the top
        // edge make it grow downwards, so the first row stays at the top of the view.
        var content = Element("Content", view.Transform, new Vector2(0.5f, 1f), new Vector2(600f, 0f));
        content.Pivot = new Vector2(0.5f, 1f);
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4f;
        // Rows keep their preferred 40. With the gaps, 40 rows need 40 x 40 + 39 x 4 = 1756, well
        // over the view's 500, so there is something to scroll.
        list.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        count += 2;
        for (int i = 0; i < 40; i++)
        {
            var row = Element("Row" + i, content.Transform, Vector2.Zero, new Vector2(600f, 40f));
            row.AddComponent<Image>();
            row.AddComponent<Button>();
            row.AddComponent<LayoutElement>().PreferredHeight = 40f;
            var rowLayout = row.AddComponent<HorizontalLayoutGroup>();
            // Icon, label and badge keep their preferred widths, 380 of the row's 600, instead of
            // being stretched over the rest.
            rowLayout.ChildForceExpandWidth = false;
            var icon = Element("Icon", row.Transform, Vector2.Zero, new Vector2(40f, 40f));
            icon.AddComponent<Image>().Sprite = Sprite.Icon("star");
            icon.AddComponent<LayoutElement>().PreferredWidth = 40f;
            var label = Element("Label", row.Transform, Vector2.Zero, new Vector2(300f, 40f)).AddComponent<Label>();
            label.Text = $"<b>Row</b> {i}";
            label.AddComponent<LayoutElement>().PreferredWidth = 300f;
            var badge = Element("Badge", row.Transform, Vector2.Zero, new Vector2(40f, 40f)).AddComponent<Image>();
            badge.Type = ImageType.Filled;
            // Runs from 0 in the first row to 0.975 in the last, so the filled images have
            // different shapes.
            badge.FillAmount = i / 40f;
            badge.AddComponent<LayoutElement>().PreferredWidth = 40f;
            count += 5;
        }

        // A grid of 96 icons in a panel with a canvas group.
        var panel = Element("Panel", root.Transform, new Vector2(0f, 0.5f), new Vector2(300f, 700f), new Vector2(160f, 0f));
        panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var grid = panel.AddComponent<GridLayoutGroup>();
        // Six cells with their gaps take 260 of the panel's 300 width and a seventh would need
        // 304. 96 cells then make 16 rows, which take exactly the 700 height.
        grid.CellSize = new Vector2(40f, 40f);
        grid.Spacing = new Vector2(4f, 4f);
        count++;
        for (int i = 0; i < 96; i++)
        {
            // The size given here is a placeholder, as the grid sets each cell to CellSize.
            Element("Cell" + i, panel.Transform, Vector2.Zero, Vector2.One).AddComponent<Image>().Sprite = Sprite.Rounded(6f);
            count++;
        }
        return count;
    }

    private static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position = default)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        // Both anchors are the same point, which makes SizeDelta the element's actual size. With
        // anchors apart it would be added to the stretch between them.
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }
}
