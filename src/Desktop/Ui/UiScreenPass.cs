using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Draws the world's canvases after the 3D view: world-space canvases first (in the 3D view, hidden by what
/// stands in front of them, <see cref="WorldCanvasPainter"/>), then screen-space canvases lowest sorting
/// order first, each canvas's graphics in the layout pass's order: images, raw images and labels, with
/// masks as scissor rectangles (masks clip screen-space canvases only).
/// </summary>
public sealed class UiScreenPass : IScreenPass
{
    private readonly Vector3[] _corners = new Vector3[4];
    private readonly Vector2[] _screen = new Vector2[4];
    private readonly UiScissor _scissor = new();
    private readonly WorldCanvasPainter _world = new();

    public int LastGraphicsDrawn { get; private set; }

    public void Draw(ScreenDrawContext context)
    {
        LastGraphicsDrawn = 0;
        if (!EngineWorld.HasCurrent) return;
        var ui = EngineWorld.Current.FindSystem<UiSystem>();
        if (ui == null) return;
        var canvases = ui.SortedCanvases;
        try
        {
            LastGraphicsDrawn += _world.Draw(ui, canvases, _scissor, context);
            for (int ci = 0; ci < canvases.Count; ci++)
            {
                var canvas = canvases[ci];
                if (!canvas || !canvas.IsScreenSpace) continue;
                var items = ui.ItemsOf(canvas);
                for (int i = 0; i < items.Count; i++)
                {
                    var item = items[i];
                    if (!item.Visible || !item.Graphic || !item.Graphic.IsActiveAndEnabled || item.Alpha <= 0f) continue;
                    DrawItem(canvas, item, context);
                }
            }
        }
        finally
        {
            _scissor.Clear();
            // Hand the canvases to the framebuffer now: a screenshot read right after the passes sees them whole.
            Rlgl.DrawRenderBatchActive();
        }
    }

    private void DrawItem(Canvas canvas, in UiDrawItem item, ScreenDrawContext context)
    {
        if (!UiProjection.ScreenCorners(item.Graphic.RectTransform, canvas, _corners, _screen)) return;
        var t = UiDrawTarget.From(item, _screen, context.Height);
        if (t.Clipped && (t.Clip.Width <= 0f || t.Clip.Height <= 0f)) return;
        _scissor.Set(t.Clipped, t.Clip);
        LastGraphicsDrawn++;
        DrawGraphic(item.Graphic, t, _scissor, context);
    }

    /// <summary>Paints one graphic of a screen or a world canvas by its kind; other kinds draw nothing.</summary>
    internal static void DrawGraphic(Graphic graphic, in UiDrawTarget t, UiScissor scissor, ScreenDrawContext context)
    {
        switch (graphic)
        {
            case Label label:
                LabelPainter.Draw(label, t, context.Text);
                break;
            case Engine.UI.Image image:
                ImagePainter.Draw(image, t, scissor, context);
                break;
            case RawImage raw:
                DrawRaw(raw, t, context);
                break;
        }
    }

    internal static void DrawRaw(RawImage raw, in UiDrawTarget t, ScreenDrawContext context)
    {
        if (t.Color.A <= 0f) return;
        var tint = RaylibColor.From(t.Color);
        if (!raw.Texture)
        {
            Raylib.DrawRectangleRec(t.Rect, tint);
            return;
        }
        var tex = context.Textures.Resolve(raw.Texture);
        var uv = raw.UvRect;
        // Engine texture rows start at the bottom; render targets are stored that way on the GPU too.
        bool target = raw.Texture is Engine.RenderTexture;
        var source = target
            ? new Rectangle(uv.X * tex.Width, uv.Y * tex.Height, uv.Width * tex.Width, -uv.Height * tex.Height)
            : new Rectangle(uv.X * tex.Width, (1f - uv.Y - uv.Height) * tex.Height, uv.Width * tex.Width, uv.Height * tex.Height);
        ImagePainter.DrawTexture(tex, source, t, tint);
    }
}
