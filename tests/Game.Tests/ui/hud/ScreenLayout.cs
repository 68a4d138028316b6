using Engine;
using Engine.Hosting;
using Engine.UI;
using Game.UI.Windows;
using Game.UI.Windows.DeathPanel;

namespace Game.Tests.UI.Hud;

/// <summary>
/// What a player sees of the screen-space UI as of the last layout pass, split into layers: each open
/// window (the death panel, and each system dialog and the toast) is a layer of its own, everything else is the HUD. Within a layer it
/// finds elements that overlap (controls with controls, text with controls and with other text) and
/// elements that reach past the screen's edges.
/// </summary>
internal sealed class ScreenLayout
{
    public const string HudLayer = "HUD";

    // The window's font draws capitals wider than the headless metric (half the font size a glyph):
    // text is measured this much wider about its centre so that the check holds in the window too.
    private const float TextWidthAllowance = 1.2f;

    // Rounded corners and anti-aliasing: touching edges are not an overlap.
    private const float Slack = 1f;

    private readonly List<Element> elements = new();

    private ScreenLayout(HeadlessHost host)
    {
        var ui = UiSystem.For(host.World);
        ui.LayoutNow();
        foreach (var canvas in ui.SortedCanvases)
        {
            if (!canvas.IsScreenSpace)
                continue;
            foreach (var item in ui.ItemsOf(canvas))
                Collect(item);
        }
    }

    /// <summary>Lays the UI out now and reads it.</summary>
    public static ScreenLayout Read(HeadlessHost host) => new(host);

    /// <summary>The names of the controls of a layer, for a test to check that it found what it meant to.</summary>
    public List<string> Controls(string layer)
    {
        var names = new List<string>();
        foreach (var e in elements)
            if (e.Layer == layer && e.Kind == Kind.Control && !names.Contains(e.Owner.Name)) names.Add(e.Owner.Name);
        return names;
    }

    /// <summary>The centre of each control of a layer in screen pixels, by name.</summary>
    public List<(string Name, System.Numerics.Vector2 Centre)> ControlCentres(string layer)
    {
        var centres = new List<(string, System.Numerics.Vector2)>();
        var seen = new List<SceneObject>();
        foreach (var e in elements)
        {
            if (e.Layer != layer || e.Kind != Kind.Control || e.Owner != e.Source || seen.Contains(e.Owner)) continue;
            seen.Add(e.Owner);
            centres.Add((e.Owner.Name, new System.Numerics.Vector2(e.Bounds.X + e.Bounds.Width * 0.5f, e.Bounds.Y + e.Bounds.Height * 0.5f)));
        }
        return centres;
    }

    /// <summary>Every overlap and every element off the screen, one line each; empty when the layer reads cleanly.</summary>
    public List<string> Problems(string layer)
    {
        var problems = new List<string>();
        var screen = new Rect(0f, 0f, Screen.Width, Screen.Height);
        for (int i = 0; i < elements.Count; i++)
        {
            var a = elements[i];
            if (a.Layer != layer) continue;
            if (a.Bounds.X < screen.X - Slack || a.Bounds.Y < screen.Y - Slack || a.Bounds.XMax > screen.XMax + Slack || a.Bounds.YMax > screen.YMax + Slack)
                problems.Add($"{a.Name} {Show(a.Bounds)} leaves the {Screen.Width}x{Screen.Height} screen");
            for (int j = i + 1; j < elements.Count; j++)
            {
                var b = elements[j];
                if (b.Layer != layer || a.Kind == Kind.Other || b.Kind == Kind.Other || a.Owner == b.Owner) continue;
                if (Shrunk(a.Bounds).Overlaps(Shrunk(b.Bounds)))
                    problems.Add($"{a.Name} {Show(a.Bounds)} overlaps {b.Name} {Show(b.Bounds)}");
            }
        }
        return problems;
    }

    /// <summary>Controls of <paramref name="layer"/> lying over controls of <paramref name="under"/>, one line each.</summary>
    public List<string> ControlsOver(string layer, string under)
    {
        var clashes = new List<string>();
        foreach (var a in elements)
        {
            if (a.Layer != layer || a.Kind != Kind.Control || a.Owner != a.Source) continue;
            foreach (var b in elements)
            {
                if (b.Layer == under && b.Kind == Kind.Control && b.Owner == b.Source && Shrunk(a.Bounds).Overlaps(Shrunk(b.Bounds)))
                    clashes.Add($"{a.Name} {Show(a.Bounds)} lies over {b.Name} {Show(b.Bounds)}");
            }
        }
        return clashes;
    }

    private void Collect(UiDrawItem item)
    {
        var graphic = item.Graphic;
        if (!item.Visible || item.Alpha <= 0.01f || graphic.Color.A * graphic.TintColor.A <= 0.01f)
            return;
        var so = graphic.SceneObject;
        // Everything drawn inside a control (its caption, badges, fills) is part of that control.
        var control = ControlOf(so);
        var kind = control != null ? Kind.Control : graphic is Label ? Kind.Text : Kind.Other;
        var owner = control == null ? so : control;
        string layer = LayerOf(so);
        if (graphic is Label label)
        {
            if (string.IsNullOrWhiteSpace(label.Layout.PlainText))
                return;
            foreach (var ink in TextBounds(label, item))
                Add(new Element(layer, PathOf(so), ink, kind, owner, so));
            return;
        }
        Add(new Element(layer, PathOf(so), Clip(graphic.RectTransform.WorldRect, item), kind, owner, so));
    }

    private void Add(Element e)
    {
        if (e.Bounds.Width > 0.5f && e.Bounds.Height > 0.5f)
            elements.Add(e);
    }

    private static IEnumerable<Rect> TextBounds(Label label, UiDrawItem item)
    {
        var box = label.RectTransform.WorldRect;
        var size = label.RectTransform.Size;
        float scale = size.X > 1e-4f ? box.Width / size.X : 1f;
        foreach (var run in label.Layout.Runs)
        {
            if (string.IsNullOrWhiteSpace(run.Text)) continue;
            float width = run.Width * scale * TextWidthAllowance;
            float centre = box.X + (run.X + run.Width * 0.5f) * scale;
            // Screen pixels run up from the bottom; the runs are placed down from the box's top edge.
            var ink = new Rect(centre - width * 0.5f, box.YMax - (run.Y + run.LineHeight) * scale, width, run.LineHeight * scale);
            yield return Clip(ink, item);
        }
    }

    private static Rect Clip(Rect r, UiDrawItem item) => item.Clipped ? r.Intersect(item.Clip) : r;

    private static Rect Shrunk(Rect r) => new(r.X + Slack, r.Y + Slack, MathF.Max(0f, r.Width - 2f * Slack), MathF.Max(0f, r.Height - 2f * Slack));

    // The nearest object up the hierarchy that takes the pointer for itself.
    private static SceneObject ControlOf(SceneObject so)
    {
        for (var t = so.Transform; !ReferenceEquals(t, null); t = t.Parent)
        {
            var o = t.SceneObject;
            var selectable = o.GetComponent<Selectable>();
            if (selectable != null && selectable.IsActiveAndEnabled) return o;
            if (o.GetComponent<OnScreenStick>() != null) return o;
        }
        return null;
    }

    private static string LayerOf(SceneObject so)
    {
        for (var t = so.Transform; !ReferenceEquals(t, null); t = t.Parent)
        {
            var o = t.SceneObject;
            if (o.GetComponent<Window>() != null || o.GetComponent<DeathPanelManager>() != null) return o.Name;
            if (o.GetComponent<global::Vantor.WarningPanel>() != null || o.GetComponent<global::Vantor.DialoguePanel>() != null || o.GetComponent<global::Vantor.ServiceMessage>() != null) return o.Name;
        }
        return HudLayer;
    }

    private static string PathOf(SceneObject so)
    {
        var parent = so.Transform.Parent;
        return ReferenceEquals(parent, null) ? so.Name : parent.SceneObject.Name + "/" + so.Name;
    }

    private static string Show(Rect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";

    private enum Kind { Control, Text, Other }

    private sealed record Element(string Layer, string Name, Rect Bounds, Kind Kind, SceneObject Owner, SceneObject Source);
}
