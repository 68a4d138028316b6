using System.Reflection;

namespace Engine.Hosting;

/// <summary>
/// Runs the loop of one engine world with pluggable backends: a clock, an input source and whatever
/// systems (renderer, audio) the backend adds to the world's stages.
/// </summary>
public class GameHost : IDisposable
{
    private readonly List<Assembly> _hookAssemblies = new();
    private readonly IClock _clock;
    private FileLogSink _fileLog;
    private readonly SynchronizationContext _previousContext;
    private double _lastTime;
    private bool _booted;
    private bool _shutDown;

    public GameHost(IClock clock, string dataDir = null, int seed = 0, bool writeLogFile = true)
    {
        _clock = clock;
        Log.EndRepeatWindows();
        // The log opens first, so that what the data folder and the preferences say at start-up reaches it.
        Storage.DataPaths.Configure(dataDir);
        if (writeLogFile) _fileLog = FileLogSink.OpenRotating(Path.Combine(Storage.DataPaths.PersistentDataPath, LogFileName));
        if (_fileLog != null) Log.AddSink(_fileLog);
        ResetStatics();
        GameRandom.Seed(seed);
        World = new EngineWorld(dataDir);
        EngineWorld.Current = World;
        // Async game code started outside a frame (start-up, tests) must also resume on the loop.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(World.MainThreadContext);
        _lastTime = clock.Now;
    }

    public const string LogFileName = "game.log";

    public EngineWorld World { get; }

    public int FrameCount => World.Time.FrameCount;

    /// <summary>Runs before <see cref="Boot"/> resets game-side statics; set by the game's bootstrap.</summary>
    public static event Action StaticsResetting;

    /// <summary>Assemblies scanned for start-up hooks.</summary>
    public void AddStartupAssembly(Assembly assembly)
    {
        if (!_hookAssemblies.Contains(assembly)) _hookAssemblies.Add(assembly);
    }

    /// <summary>Runs the early start-up hooks, loads the first scene, then the late hooks.</summary>
    public void Boot(string firstScene)
    {
        if (_booted) throw new InvalidOperationException("The host is already booted");
        _booted = true;
        StartupHookRunner.Run(_hookAssemblies, StartupPhase.BeforeSceneLoad);
        World.Scenes.LoadNow(firstScene, LoadSceneMode.Single);
        StartupHookRunner.Run(_hookAssemblies, StartupPhase.AfterSceneLoad);
        _lastTime = _clock.Now;
    }

    /// <summary>Runs one frame with the real time that passed since the previous one.</summary>
    public void RunFrame()
    {
        var now = _clock.Now;
        var delta = (float)(now - _lastTime);
        _lastTime = now;
        World.Frame(delta);
    }

    public void SetFocus(bool focused) => World.RaiseFocus(focused);

    public void SetPaused(bool paused) => World.RaisePause(paused);

    /// <summary>Ends the run as an application quit does: quit hooks, then preferences flushed.</summary>
    public void Quit()
    {
        if (_shutDown) return;
        _shutDown = true;
        try { World.RaiseQuit(); }
        catch (Exception ex) { Log.Exception(ex, "Quit"); }
        World.Prefs.Save();
        World.Shutdown();
        Storage.BackgroundFileWriter.WaitForAll();
        CloseLog();
    }

    public virtual void Dispose()
    {
        if (!_shutDown)
        {
            _shutDown = true;
            World.Prefs.Save();
            World.Shutdown();
            Storage.BackgroundFileWriter.WaitForAll();
            CloseLog();
        }
        if (ReferenceEquals(EngineWorld.HasCurrent ? EngineWorld.Current : null, World)) EngineWorld.Current = null;
        if (SynchronizationContext.Current == World.MainThreadContext) SynchronizationContext.SetSynchronizationContext(_previousContext);
        GC.SuppressFinalize(this);
    }

    private void CloseLog()
    {
        if (_fileLog == null) return;
        Log.RemoveSink(_fileLog);
        _fileLog.Dispose();
        _fileLog = null;
    }

    /// <summary>
    /// Resets the engine's and the game's process-wide state, as every new host does before its world is made;
    /// test rigs call it again when a run ends so the next test starts clean.
    /// </summary>
    public static void ResetStatics()
    {
        Application.Reset();
        Screen.Reset();
        Clipboard.Reset();
        QualitySettings.Reset();
        Log.ResetCallbacks();
        var handler = StaticsResetting;
        if (handler == null) return;
        foreach (Action h in handler.GetInvocationList())
        {
            try { h(); }
            catch (Exception ex) { Log.Exception(ex, "Resetting statics"); }
        }
    }
}
