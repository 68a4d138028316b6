using System.Diagnostics;
using Engine;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The frame's drawing, run at the loop's render stage: cameras with a render texture first (so the
/// UI can show them this frame), then the screen cameras in depth order, then the screen passes
/// (<see cref="ScreenPassOrder"/>: UI canvases, then overlays), then an optional screenshot of the
/// finished image, then the buffer swap.
/// </summary>
public sealed unsafe class DesktopRenderer : IDisposable, ICameraReadback
{
    private readonly List<Engine.Camera> _cameras = new();
    private readonly SceneRenderer _scene;
    private readonly ScreenDrawContext _context;
    private int _frame;

    public DesktopRenderer()
    {
        Textures = new TextureCache();
        Text = new TextRenderer();
        _scene = new SceneRenderer(Textures);
        _context = new ScreenDrawContext(Text, Textures);
    }

    public TextureCache Textures { get; }

    public TextRenderer Text { get; }

    /// <summary>Drawn after the 3D view: UI canvases, then overlays.</summary>
    public ScreenPassList ScreenPasses { get; } = new();

    /// <summary>When set, the next frame is written to this PNG file and the request cleared.</summary>
    public string ScreenshotPath { get; set; }

    public int LastDrawCalls => _scene.DrawCalls;

    public int LastInstances => _scene.Instances;

    /// <summary>Milliseconds the last frame spent handing the 3D views to GL.</summary>
    public double Last3DMs { get; private set; }

    /// <summary>Milliseconds the last frame spent on the screen passes (UI canvases, head tags, overlays).</summary>
    public double LastPassesMs { get; private set; }

    /// <summary>Milliseconds the last frame spent in the buffer swap: GL finishing the frame, then the wait for the frame rate.</summary>
    public double LastSwapMs { get; private set; }

    /// <summary>The render-stage callback.</summary>
    public void RenderFrame()
    {
        _scene.ResetStats();
        var rw = RenderWorld.Find();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (rw != null) DrawTargets(rw);

        long t0 = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RaylibColor.From(rw != null ? SkyColor(rw) : Engine.Color.Black));
        if (rw == null || !DrawScreenCameras(rw, w, h)) DrawNoCamera(w, h);
        long t1 = Stopwatch.GetTimestamp();
        _context.Width = w;
        _context.Height = h;
        ScreenPasses.Draw(_context);
        if (ScreenshotPath != null)
        {
            TakeScreenshot(ScreenshotPath);
            ScreenshotPath = null;
        }
        if (ScreenCapture.TakePending(out var requested))
            TakeScreenshot(requested);
        long t2 = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        long t3 = Stopwatch.GetTimestamp();
        Last3DMs = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        LastPassesMs = Stopwatch.GetElapsedTime(t1, t2).TotalMilliseconds;
        LastSwapMs = Stopwatch.GetElapsedTime(t2, t3).TotalMilliseconds;
        if (++_frame % 600 == 0) Textures.Prune();
    }

    private void DrawTargets(RenderWorld rw)
    {
        Gather(rw, targets: true);
        int frame = EngineWorld.Current.Time.FrameCount;
        foreach (var cam in _cameras)
        {
            var rt = cam.TargetTexture;
            var target = Textures.Target(rt);
            Raylib.BeginTextureMode(target);
            Clear(cam, rw);
            _scene.Draw(rw, cam, rt.Width, rt.Height, debugOverlay: false);
            Raylib.EndTextureMode();
            rt.LastRenderedFrame = frame;
        }
    }

    /// <summary>Draws one camera into its own target now (outside the frame's drawing) and copies the pixels back, alpha kept.</summary>
    public void RenderAndRead(Engine.Camera camera, Engine.RenderTexture target, Engine.Texture2D into)
    {
        var rw = RenderWorld.Find();
        var framebuffer = Textures.Target(target);
        Raylib.BeginTextureMode(framebuffer);
        if (rw != null)
        {
            Clear(camera, rw);
            _scene.Draw(rw, camera, target.Width, target.Height, debugOverlay: false);
        }
        else
        {
            Raylib.ClearBackground(RaylibColor.From(camera.BackgroundColor));
        }
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(framebuffer.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = new Engine.Color[target.Width * target.Height];
        // A framebuffer's rows run bottom up, as the texture's own rows do.
        var data = (byte*)image.Data;
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = new Engine.Color(data[i * 4] / 255f, data[i * 4 + 1] / 255f, data[i * 4 + 2] / 255f, data[i * 4 + 3] / 255f);
        Raylib.UnloadImage(image);
        into.SetPixels(pixels);
    }

    private void DrawNoCamera(int w, int h)
    {
        const string message = "No camera is rendering";
        var size = Text.Measure(message, 28f);
        Text.Draw(message, (w - size.X) * 0.5f, (h - size.Y) * 0.5f, 28f, new Engine.Color(1f, 1f, 1f, 0.6f));
    }

    private bool DrawScreenCameras(RenderWorld rw, int w, int h)
    {
        Gather(rw, targets: false);
        if (_cameras.Count == 0) return false;
        foreach (var cam in _cameras)
        {
            var r = cam.Rect;
            int px = (int)(r.X * w), pw = Math.Max(1, (int)(r.Width * w));
            int ph = Math.Max(1, (int)(r.Height * h));
            int py = (int)(r.Y * h);
            bool full = px == 0 && py == 0 && pw == w && ph == h;
            if (!full)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.Viewport(px, py, pw, ph);
                Raylib.BeginScissorMode(px, h - py - ph, pw, ph);
            }
            Clear(cam, rw);
            _scene.Draw(rw, cam, pw, ph);
            if (!full)
            {
                Raylib.EndScissorMode();
                Rlgl.DrawRenderBatchActive();
                Rlgl.Viewport(0, 0, w, h);
            }
        }
        return true;
    }

    private static void Clear(Engine.Camera cam, RenderWorld rw)
    {
        switch (cam.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                Raylib.ClearBackground(RaylibColor.From(SkyColor(rw)));
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(RaylibColor.From(cam.BackgroundColor));
                break;
        }
    }

    private static Engine.Color SkyColor(RenderWorld rw)
    {
        var sky = rw.Environment.Skybox;
        return sky ? sky.Color : rw.Environment.SkyColor;
    }

    private void Gather(RenderWorld rw, bool targets)
    {
        _cameras.Clear();
        var list = rw.Cameras;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c == null || !c.IsActiveAndEnabled) continue;
            if ((bool)c.TargetTexture != targets) continue;
            int at = _cameras.Count;
            while (at > 0 && _cameras[at - 1].Depth > c.Depth) at--;
            _cameras.Insert(at, c);
        }
    }

    private static void TakeScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var temp = full + ".tmp.png";
            // Raylib batches draws; flush so the last pass (overlays) is in the captured image.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, temp);
            Raylib.UnloadImage(image);
            if (!ok) throw new IOException($"Could not encode the screenshot to {temp}");
            File.Move(temp, full, overwrite: true);
            Log.Info($"Screenshot written to {full}");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Screenshot");
        }
    }

    public void Dispose()
    {
        _scene.Dispose();
        Text.Dispose();
        Textures.Dispose();
    }
}
