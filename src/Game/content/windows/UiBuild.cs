/*
 * Builds UI object trees in code for the window templates. Element makes a child rectangle from
 * anchors, size and position; Centered pins both anchors to the parent's middle, and Panel, Label
 * and Button start from it and add their graphics. WindowRoot and ScreenCanvas prepare top objects
 * instead, one a filled and dimmed window, the other a scaled canvas. The only shared state is the
 * fixed palette, and a parent has to exist before its children are made.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>Small builders for the window templates: panels, labels and big labelled buttons on a 1280×720 reference canvas.</summary>
internal static class UiBuild
{
    public static readonly Engine.Color Backdrop = new(0.05f, 0.06f, 0.1f, 0.82f);
    public static readonly Engine.Color PanelColor = new(0.13f, 0.16f, 0.24f);
    public static readonly Engine.Color Primary = new(0.2f, 0.62f, 0.32f);
    public static readonly Engine.Color Secondary = new(0.22f, 0.42f, 0.8f);
    public static readonly Engine.Color Muted = new(0.38f, 0.4f, 0.48f);

    /// <summary>A control that leads nowhere yet: darker than <see cref="Muted"/>, close to the panels behind it.</summary>
    public static readonly Engine.Color Unavailable = new(0.26f, 0.28f, 0.34f);
    public static readonly Engine.Color Danger = new(0.8f, 0.26f, 0.26f);

    /// <summary>A window root that fills its canvas, with a dimmed backdrop that also stops clicks reaching the HUD.</summary>
    public static RectTransform WindowRoot(string name, out SceneObject so)
    {
        so = new SceneObject(name);
        var rt = so.AddComponent<RectTransform>();
        // The object has no parent yet, so these anchors take effect against whatever rectangle
        // the window is later placed under.
        Stretch(rt);
        so.AddComponent<Image>().Color = Backdrop;
        return rt;
    }

    /// <summary>
    /// The size given is the real size only while both anchors coincide. With anchors apart it is
    /// added to the span between them, so zero then means exactly that span.
    /// </summary>
    public static RectTransform Element(string name, RectTransform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public static RectTransform Centered(string name, RectTransform parent, Vector2 position, Vector2 size)
        => Element(name, parent, new Vector2(0.5f), new Vector2(0.5f), position, size);

    public static RectTransform Panel(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var rt = Centered(name, parent, position, size);
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(28f);
        image.Color = PanelColor;
        return rt;
    }

    public static Label Label(string name, RectTransform parent, string text, int size, Vector2 position, Vector2 boxSize)
    {
        var label = Centered(name, parent, position, boxSize).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Engine.Color.White;
        // Text lets clicks through, so a label lying over a button does not take them from it.
        label.RaycastTarget = false;
        // Best fit shrinks long text towards 14 to keep it in the box; the requested size is the
        // upper limit.
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 14;
        label.ResizeTextMaxSize = size;
        return label;
    }

    public static Button Button(string name, RectTransform parent, string text, Engine.Color color, Vector2 position, Vector2 size, int fontSize = 34)
    {
        var rt = Centered(name, parent, position, size);
        var image = rt.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(22f);
        image.Color = color;
        var button = rt.AddComponent<Button>();
        // Every game button clicks and gives a short vibration.
        rt.AddComponent<Vantor.Audio.ButtonClickSound>();
        var label = Label("Label", rt, text, fontSize, Vector2.Zero, Vector2.Zero);
        Stretch(label.RectTransform);
        // Has to follow Stretch, which zeroes SizeDelta. On stretched anchors negative values
        // shrink the label inside its parent: a 300×80 button gets a 280×70 text box.
        label.RectTransform.SizeDelta = new Vector2(-20f, -10f);
        return button;
    }

    /// <summary>
    /// Makes <paramref name="so"/> a screen canvas laid out for 1280×720, scaled halfway between width and
    /// height, that takes clicks.
    /// </summary>
    public static Canvas ScreenCanvas(SceneObject so, int sortingOrder = 0)
    {
        var canvas = so.AddComponent<Canvas>();
        // Zero leaves the new canvas at its own default order.
        if (sortingOrder != 0)
            canvas.SortingOrder = sortingOrder;
        var scaler = so.AddComponent<CanvasScaler>();
        scaler.UiScaleMode = Engine.UI.ScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.MatchWidthOrHeight = 0.5f;
        so.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }
}
