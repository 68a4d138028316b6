using System.Numerics;
using Desktop.Rendering;
using Engine;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Ui;

/// <summary>
/// Draws world-space canvases where they stand in the 3D view: each graphic is laid out in its own canvas
/// units and carried into the world by its rectangle's corners, under its camera's projection, tested
/// against the depth the 3D view left behind (so a wall hides the label behind it) without writing depth.
/// Canvases go farthest first, so a nearer label covers a farther one; a canvas wholly outside its camera's
/// view (the tags of the bots behind the camera) is not drawn at all.
/// </summary>
internal sealed class WorldCanvasPainter
{
    private readonly Vector3[] _corners = new Vector3[4];
    private Entry[] _order = new Entry[32];
    private int _count;
    private Engine.Camera _culledFor;
    private Frustum _frustum;

    private struct Entry
    {
        public Canvas Canvas;
        public Engine.Camera Camera;
        public float Distance;
    }

    /// <summary>Draws every world-space canvas of <paramref name="canvases"/>; returns the graphics drawn.</summary>
    public int Draw(UiSystem ui, IReadOnlyList<Canvas> canvases, UiScissor scissor, ScreenDrawContext context)
    {
        Gather(canvases, context);
        if (_count == 0) return 0;
        int drawn = 0;
        Engine.Camera current = null;
        bool viewportSet = false;
        Rlgl.DrawRenderBatchActive();
        scissor.Clear();
        scissor.Suspended = true;
        try
        {
            for (int ci = 0; ci < _count; ci++)
            {
                var entry = _order[ci];
                if (!ReferenceEquals(entry.Camera, current))
                {
                    if (current != null) End3D(ref viewportSet, context);
                    current = entry.Camera;
                    Begin3D(current, context, ref viewportSet);
                }
                var items = ui.ItemsOf(entry.Canvas);
                for (int i = 0; i < items.Count; i++)
                {
                    var item = items[i];
                    if (!item.Visible || !item.Graphic || !item.Graphic.IsActiveAndEnabled || item.Alpha <= 0f) continue;
                    if (DrawItem(item, scissor, context)) drawn++;
                }
            }
            if (current != null) End3D(ref viewportSet, context);
        }
        finally
        {
            scissor.Suspended = false;
            for (int i = 0; i < _count; i++) _order[i] = default;
        }
        return drawn;
    }

    private void Gather(IReadOnlyList<Canvas> canvases, ScreenDrawContext context)
    {
        _count = 0;
        _culledFor = null;
        for (int ci = 0; ci < canvases.Count; ci++)
        {
            var canvas = canvases[ci];
            if (!canvas || canvas.IsScreenSpace) continue;
            var cam = UiProjection.CameraFor(canvas);
            if (cam == null || cam.TargetTexture) continue;
            if (!InView(canvas, cam, context)) continue;
            float distance = Vector3.DistanceSquared(cam.Transform.Position, canvas.Transform.Position);
            if (_count == _order.Length) Array.Resize(ref _order, _order.Length * 2);
            // Insertion keeps the farthest first; a handful of labels, so this is cheap and allocates nothing.
            int at = _count++;
            while (at > 0 && _order[at - 1].Distance < distance)
            {
                _order[at] = _order[at - 1];
                at--;
            }
            _order[at] = new Entry { Canvas = canvas, Camera = cam, Distance = distance };
        }
    }

    private bool InView(Canvas canvas, Engine.Camera cam, ScreenDrawContext context)
    {
        if (!ReferenceEquals(cam, _culledFor))
        {
            _culledFor = cam;
            var r = cam.Rect;
            float aspect = Math.Max(1f, r.Width * context.Width) / Math.Max(1f, r.Height * context.Height);
            var proj = cam.Orthographic
                ? CameraMath.Orthographic(cam.OrthographicSize, aspect, cam.NearClipPlane, cam.FarClipPlane)
                : CameraMath.Perspective(cam.FieldOfView, aspect, cam.NearClipPlane, cam.FarClipPlane);
            _frustum.Set(cam.WorldToCameraMatrix * proj);
        }
        var t = canvas.Transform;
        var size = canvas.RectTransform.Rect;
        var s = t.LossyScale;
        float scale = MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
        // The whole diagonal: the pivot may sit anywhere on the rectangle, and children may stick out a little.
        float radius = MathF.Sqrt(size.Width * size.Width + size.Height * size.Height) * scale + 0.5f;
        return _frustum.Sphere(t.Position, radius);
    }

    private bool DrawItem(in UiDrawItem item, UiScissor scissor, ScreenDrawContext context)
    {
        var rt = item.Graphic.RectTransform;
        float width = rt.Rect.Width, height = rt.Rect.Height;
        if (width <= 1e-4f || height <= 1e-4f) return false;
        rt.GetWorldCorners(_corners);
        // Canvas units, x right and y down from the top-left corner, carried onto the rectangle in the world.
        var topLeft = _corners[1];
        var right = (_corners[2] - topLeft) / width;
        var down = (_corners[0] - topLeft) / height;
        var model = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            down.X, down.Y, down.Z, 0f,
            0f, 0f, 0f, 0f,
            topLeft.X, topLeft.Y, topLeft.Z, 1f);
        var color = item.Graphic.DrawColor;
        var t = new UiDrawTarget
        {
            Rect = new Rectangle(0f, 0f, width, height),
            Bounds = new Rectangle(0f, 0f, width, height),
            Scale = 1f,
            Color = color with { A = color.A * item.Alpha },
            GroupAlpha = item.Alpha,
        };
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(model));
        UiScreenPass.DrawGraphic(item.Graphic, t, scissor, context);
        Rlgl.PopMatrix();
        return true;
    }

    private static void Begin3D(Engine.Camera cam, ScreenDrawContext context, ref bool viewportSet)
    {
        var r = cam.Rect;
        int px = (int)(r.X * context.Width), pw = Math.Max(1, (int)(r.Width * context.Width));
        int py = (int)(r.Y * context.Height), ph = Math.Max(1, (int)(r.Height * context.Height));
        viewportSet = px != 0 || py != 0 || pw != context.Width || ph != context.Height;
        if (viewportSet) Rlgl.Viewport(px, py, pw, ph);
        float aspect = (float)pw / ph;
        var proj = cam.Orthographic
            ? CameraMath.Orthographic(cam.OrthographicSize, aspect, cam.NearClipPlane, cam.FarClipPlane)
            : CameraMath.Perspective(cam.FieldOfView, aspect, cam.NearClipPlane, cam.FarClipPlane);
        SceneRenderer.LoadCamera(cam.WorldToCameraMatrix, proj);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        // Canvas quads are wound for a y-down screen; seen through the camera they may face either way.
        Rlgl.DisableBackfaceCulling();
    }

    private static void End3D(ref bool viewportSet, ScreenDrawContext context)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        if (viewportSet) Rlgl.Viewport(0, 0, context.Width, context.Height);
        viewportSet = false;
    }
}
