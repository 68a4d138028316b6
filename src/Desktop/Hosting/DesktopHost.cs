using Desktop.Audio;
using Desktop.Dev;
using Desktop.Input;
using Desktop.Rendering;
using Engine;
using Engine.Hosting;
using Raylib_cs;

namespace Desktop.Hosting;

/// <summary>
/// The windowed run: a resizable raylib window (1280×720 unless --size says otherwise), the engine loop on a real clock, the
/// renderer at the render stage and the raylib input and audio backends. Window focus, minimising and
/// closing become the application's focus, pause and quit events.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    private readonly DesktopOptions _options;
    private GameHost _host;
    private DesktopRenderer _renderer;
    private RaylibAudioBackend _audio;
    private bool _focused = true;
    private bool _minimized;

    public DesktopHost(DesktopOptions options) => _options = options;

    /// <summary>Called after the host exists and before the first scene loads (game content registration).</summary>
    public Action<GameHost> RegisterContent { get; set; }

    public DesktopRenderer Renderer => _renderer;

    public int Run()
    {
        var o = _options.Host;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(_options.Width, _options.Height, Application.ProductName);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("The window could not be opened");
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(_options.BenchRender ? 0 : Math.Max(0, Application.TargetFrameRate));

        _host = new GameHost(new StopwatchClock(), o.DataDir, o.Seed);
        // The first scene already reads the screen's shape, before the loop's first frame.
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        Application.Platform = RuntimePlatform.Android;
        Application.DeveloperTools = o.DevTools;
        _renderer = new DesktopRenderer();
        CameraReadback.Backend = _renderer;
        _host.World.AddStage(LoopStage.Render, _renderer.RenderFrame);
        _renderer.ScreenPasses.Add(ScreenPassOrder.Overlays, new Overlays.AdOverlayPass());
        _host.World.InputSource = new RaylibInputSource();
        if (o.Script != null) InputScriptRunner.Install(_host.World, o.Script, path => _renderer.ScreenshotPath = path);
        _audio = new RaylibAudioBackend(_host.World);
        Ui.DesktopUi.Install(_renderer, _host.World);
        _renderer.ScreenPasses.Add(ScreenPassOrder.UiCanvases, new Ui.ImmediateGuiPass());
        Clipboard.Reader = Raylib.GetClipboardText_;
        Clipboard.Writer = Raylib.SetClipboardText;
        DesktopDevScenes.Register();
        RegisterContent?.Invoke(_host);

        // --bench-render draws its own figure scene unless --scene names another to time.
        string first = _options.BenchRender && o.FirstScene == new HostOptions().FirstScene ? RenderTestScene.BenchName : o.FirstScene;
        if (!SceneManager.IsRegistered(first)) throw new UnknownSceneException(first);
        _host.Boot(first);
        return _options.BenchRender ? new RenderBench(_host, _renderer, o.Frames ?? 600).Run() : Loop(o);
    }

    private int Loop(HostOptions o)
    {
        int frames = 0;
        var fps = _options.FpsLog ? new FpsLog(_renderer) : null;
        while (true)
        {
            bool closing = Raylib.WindowShouldClose() || Application.QuitRequested;
            bool last = o.Frames.HasValue && frames + 1 >= o.Frames.Value;
            if (closing && o.Screenshot != null && frames > 0) last = true;
            if (o.Frames == 0) break;
            PumpWindowEvents();
            if (last && o.Screenshot != null) _renderer.ScreenshotPath = o.Screenshot;
            Screen.Width = Raylib.GetScreenWidth();
            Screen.Height = Raylib.GetScreenHeight();
            _host.RunFrame();
            frames++;
            if (fps != null) fps.Frame();
            if (last || closing) break;
        }
        return 0;
    }

    private void PumpWindowEvents()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _host.SetFocus(focused);
        }
        bool minimized = Raylib.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            _host.SetPaused(minimized);
        }
    }

    public void Dispose()
    {
        _host?.Quit();
        _audio?.Dispose();
        _renderer?.Dispose();
        _host?.Dispose();
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }
}
