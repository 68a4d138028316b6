using Engine.Storage;

namespace Engine;

/// <summary>
/// One running engine: scenes, components, timing, routines, tasks and the plug-in systems. The loop's
/// order in one frame: time advance → Start of waiting components → fixed steps (each: FixedUpdate, physics step, fixed waits) →
/// input sample → Start of new components → Update → routines → tweens → task continuations →
/// LateUpdate → cameras → immediate-mode GUI (OnGUI) → render → end-of-frame waits → deferred destroys and scene switches.
/// While a scene hold applies (<see cref="AddSceneHold"/>) a frame only reads the device, runs what
/// lives above the scenes and renders.
/// </summary>
public sealed class EngineWorld
{
    private static EngineWorld _current;

    private readonly HookList _update = new(Hook.Update);
    private readonly HookList _lateUpdate = new(Hook.LateUpdate);
    private readonly HookList _onGui = new(Hook.OnGUI);
    private readonly HookList _fixedUpdate = new(Hook.FixedUpdate);
    private readonly HookList _focus = new(Hook.OnApplicationFocus);
    private readonly HookList _pause = new(Hook.OnApplicationPause);
    private readonly HookList _quit = new(Hook.OnApplicationQuit);
    private readonly List<SceneComponent> _pendingStart = new();
    private readonly List<SceneComponent> _startBatch = new();
    private readonly List<SceneComponent> _pendingAwake = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();
    private readonly List<(EngineObject Target, double Due)> _delayedDestroys = new();
    private readonly List<Action>[] _stages;
    // Component lists walked while hooks may add or remove components; reused so a destroy allocates nothing.
    private readonly Stack<List<SceneComponent>> _snapshots = new();
    private readonly Dictionary<Type, object> _systems = new();
    private readonly List<Func<bool>> _holds = new();
    private int _buildDepth;

    public EngineWorld(string dataDir = null)
    {
        DataPaths.Configure(dataDir);
        Scenes = new SceneRegistry(this);
        Routines = new RoutineScheduler(Time);
        Tasks = new FrameTaskScheduler(Time);
        Prefs = new PrefsStore(DataPaths.PersistentDataPath);
        _stages = new List<Action>[Enum.GetValues<LoopStage>().Length];
        for (int i = 0; i < _stages.Length; i++) _stages[i] = new List<Action>();
        // Preferences reach the disk within seconds of a change, not only at a clean quit.
        AddStage(LoopStage.AfterLateUpdate, () => Prefs.SaveWhenDue(Time.RealtimeSinceStartup));
    }

    /// <summary>The world that the static facades (Time, SceneManager, Resources...) talk to.</summary>
    public static EngineWorld Current
    {
        get => _current ?? throw new InvalidOperationException("No engine world is running; create a host first");
        set => _current = value;
    }

    public static bool HasCurrent => _current != null;

    public TimeState Time { get; } = new();

    public InputState InputState { get; } = new();

    /// <summary>The device backend sampled each frame (scripted in tests, Raylib on the desktop).</summary>
    public IInputSource InputSource { get; set; }

    internal SceneRegistry Scenes { get; }
    internal RoutineScheduler Routines { get; }
    internal FrameTaskScheduler Tasks { get; }
    internal ResourceRegistry Resources { get; } = new();
    internal Dictionary<string, Template> TemplateTable { get; } = new(StringComparer.Ordinal);
    internal PrefsStore Prefs { get; }

    /// <summary>Told of every transform given a new parent or a new place among its siblings (the UI lays out again).</summary>
    internal event Action<Transform> HierarchyChanged;

    internal void OnHierarchyChanged(Transform t)
    {
        var handlers = HierarchyChanged;
        if (handlers != null) handlers(t);
    }

    /// <summary>The synchronisation context of the loop's thread (continuations resume in the task stage).</summary>
    public SynchronizationContext MainThreadContext => Tasks.Context;

    /// <summary>True while <see cref="Frame"/> runs.</summary>
    public bool InFrame { get; private set; }

    public int UpdateListCount => _update.Count;

    public int PendingTaskCount => Tasks.PendingCount;

    public int RoutineCount => Routines.Count;

    // ---- plug-in systems ----

    /// <summary>Adds a callback to a loop stage; callbacks of one stage run in the order added.</summary>
    public void AddStage(LoopStage stage, Action callback) => _stages[(int)stage].Add(callback);

    public void RemoveStage(LoopStage stage, Action callback) => _stages[(int)stage].Remove(callback);

    /// <summary>The world's single instance of a system (physics, tweens, UI...), created on first use.</summary>
    public T GetSystem<T>(Func<EngineWorld, T> create) where T : class
    {
        if (_systems.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var made = create(this);
        _systems[typeof(T)] = made;
        return made;
    }

    public T FindSystem<T>() where T : class => _systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    // ---- holding the scenes ----

    /// <summary>
    /// Adds a condition under which the scenes stop, as a phone's application stops behind a screen that
    /// covers it: a held frame advances only the real clock, runs <see cref="LoopStage.AboveScenes"/> and
    /// <see cref="LoopStage.Render"/>, and keeps what the player presses from the game. Game and unscaled
    /// time, fixed steps, hooks, routines, tweens and tasks wait; the time scale is left as it is.
    /// Checked at the start of each frame.
    /// </summary>
    public void AddSceneHold(Func<bool> holding) => _holds.Add(holding);

    public void RemoveSceneHold(Func<bool> holding) => _holds.Remove(holding);

    /// <summary>True while the current (or last) frame held the scenes.</summary>
    public bool ScenesHeld { get; private set; }

    private bool AnyHold()
    {
        for (int i = 0; i < _holds.Count; i++)
        {
            try { if (_holds[i]()) return true; }
            catch (Exception ex) { Log.Exception(ex, "Scene hold"); }
        }
        return false;
    }

    // ---- the frame ----

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Frame(float realDelta)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Tasks.Context);
        Tasks.Context.MainThreadId = Environment.CurrentManagedThreadId;
        InFrame = true;
        try
        {
            ScenesHeld = AnyHold();
            if (ScenesHeld)
            {
                HeldFrame(realDelta);
                return;
            }
            AdvanceTime(realDelta);
            RunStarts();
            RunFixedSteps();

            InputState.BeginFrame();
            if (InputSource != null)
            {
                try { InputSource.Sample(InputState); }
                catch (Exception ex) { Log.Exception(ex, "Input backend"); }
            }
            InputState.EndSample();
            RunStage(LoopStage.InputSample);
            RunStage(LoopStage.AboveScenes);
            RunStage(LoopStage.AfterInput);

            RunStarts();
            _update.Run();
            Probed(static w => w.Routines.ResumeFrame(), "Routines.ResumeFrame");
            RunStage(LoopStage.Tweens);
            Probed(static w => w.Tasks.ResumeFrame(), "Tasks.ResumeFrame");
            _lateUpdate.Run();
            RunStage(LoopStage.AfterLateUpdate);
            RunGui();
            RunStage(LoopStage.Render);
            Probed(static w => w.Routines.ResumeEndOfFrame(), "Routines.ResumeEndOfFrame");
            Probed(static w => w.Tasks.ResumeEndOfFrame(), "Tasks.ResumeEndOfFrame");
            Probed(static w => w.ProcessDestroys(), "Destroys");
            Probed(static w => w.Scenes.ProcessEndOfFrame(), "Scenes.EndOfFrame");
            Probed(static w => w.ProcessDestroys(), "Destroys");
        }
        finally
        {
            InFrame = false;
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    // The GUI list of the frame is rebuilt only when someone draws one, so a game without it pays nothing.
    private void RunGui()
    {
        if (_onGui.Count == 0 && FindSystem<GuiSystem>() == null) return;
        var gui = GuiSystem.For(this);
        gui.BeginFrame();
        _onGui.Run();
        gui.EndFrame();
    }

    private void HeldFrame(float realDelta)
    {
        var t = Time;
        realDelta = Math.Max(0f, realDelta);
        t.HeldFrameCount++;
        t.RealDeltaTime = realDelta;
        t.RealtimeSinceStartup += realDelta;
        t.DeltaTime = 0f;
        t.UnscaledDeltaTime = 0f;
        // The device is still read so that its edges and pointer motion stay current for the frame
        // the scenes resume in; whatever is held now never reaches the game.
        InputState.BeginFrame();
        if (InputSource != null)
        {
            try { InputSource.Sample(InputState); }
            catch (Exception ex) { Log.Exception(ex, "Input backend"); }
        }
        InputState.SwallowHeld();
        InputState.EndSample();
        RunStage(LoopStage.AboveScenes);
        RunStage(LoopStage.Render);
    }

    private void AdvanceTime(float realDelta)
    {
        var t = Time;
        realDelta = Math.Max(0f, realDelta);
        t.FrameCount++;
        t.RealDeltaTime = realDelta;
        t.UnscaledDeltaTime = realDelta;
        t.DeltaTime = Math.Min(realDelta, t.MaximumDeltaTime) * t.TimeScale;
        t.GameTime += t.DeltaTime;
        t.UnscaledTime += realDelta;
        t.RealtimeSinceStartup += realDelta;
    }

    private void RunFixedSteps()
    {
        var t = Time;
        if (t.DeltaTime <= 0f) return;
        t.FixedAccumulator += t.DeltaTime;
        double step = t.FixedDeltaTime;
        while (t.FixedAccumulator >= step - 1e-7)
        {
            t.FixedAccumulator -= step;
            t.FixedTime += step;
            t.InFixedStep = true;
            try
            {
                _fixedUpdate.Run();
                RunStage(LoopStage.PhysicsStep);
                Probed(static w => w.Routines.ResumeFixed(), "Routines.ResumeFixed");
                Probed(static w => w.Tasks.ResumeFixed(), "Tasks.ResumeFixed");
            }
            finally
            {
                t.InFixedStep = false;
            }
        }
    }

    // A loop step measured by the allocation probe when one listens (static lambdas: nothing allocated).
    private void Probed(Action<EngineWorld> step, string what)
    {
        if (!Diagnostics.AllocationProbe.On)
        {
            step(this);
            return;
        }
        long before = Diagnostics.AllocationProbe.Now();
        step(this);
        Diagnostics.AllocationProbe.Report(what, null, Diagnostics.AllocationProbe.Since(before));
    }

    private void RunStage(LoopStage stage)
    {
        var list = _stages[(int)stage];
        bool probed = Diagnostics.AllocationProbe.On;
        for (int i = 0; i < list.Count; i++)
        {
            long before = probed ? Diagnostics.AllocationProbe.Now() : 0;
            try { list[i](); }
            catch (Exception ex) { Log.Exception(ex, $"Engine stage {stage}"); }
            if (!probed) continue;
            long spent = Diagnostics.AllocationProbe.Since(before);
            if (spent > 0) Diagnostics.AllocationProbe.Report(stage.ToString(), list[i].Target, spent);
        }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startBatch)
        {
            c.PendingStart = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            if ((c.Hooks & Hook.Start) != 0) c.Call(Hook.Start);
            if (c.IsActiveAndEnabled && c.EnabledCalled) AddToFrameLists(c);
        }
        _startBatch.Clear();
    }

    // ---- application events ----

    public void RaiseFocus(bool focused)
    {
        _focus.RunApplication(focused);
        Application.RaiseFocus(focused);
    }

    public void RaisePause(bool paused)
    {
        _pause.RunApplication(paused);
        Application.RaisePause(paused);
    }

    public void RaiseQuit()
    {
        _quit.Run();
        Application.RaiseQuitting();
    }

    // ---- building (templates and scenes) ----

    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Components added while waking others join the same pass, in creation order.
        for (int i = 0; i < _pendingAwake.Count; i++)
        {
            var c = _pendingAwake[i];
            if (c.IsDestroyed || c.Awoken || !c.SceneObject.ActiveInHierarchy) continue;
            Activate(c);
        }
        _pendingAwake.Clear();
    }

    // ---- lifecycle ----

    internal void OnObjectCreated(SceneObject obj) { }

    internal void OnComponentAdded(SceneComponent c)
    {
        if (_buildDepth > 0) _pendingAwake.Add(c);
        else if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    internal void OnComponentEnabledChanged(SceneComponent c)
    {
        if (!c.Awoken || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled) Enable(c);
        else Disable(c);
    }

    internal void OnActiveInHierarchyChanged(SceneObject obj, bool active)
    {
        // Children whose own flag is off stay inactive and are skipped with their subtrees.
        var components = Snapshot(obj.Components);
        foreach (var c in components)
        {
            if (c.IsDestroyed) continue;
            if (active)
            {
                if (!c.Awoken)
                {
                    if (_buildDepth > 0) continue;
                    Activate(c);
                }
                else if (c.Enabled) Enable(c);
            }
            else
            {
                Disable(c);
                Routines.StopAll(c);
            }
        }
        Release(components);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.ActiveSelf && !child.IsDestroyed) OnActiveInHierarchyChanged(child, active);
        }
    }

    private void Activate(SceneComponent c)
    {
        c.Awoken = true;
        if ((c.Hooks & Hook.Awake) != 0) c.Call(Hook.Awake);
        if (c.IsDestroyed || !c.Enabled || !c.SceneObject.ActiveInHierarchy) return;
        Enable(c);
    }

    private void Enable(SceneComponent c)
    {
        if (c.EnabledCalled || c.IsDestroyed) return;
        c.EnabledCalled = true;
        if ((c.Hooks & Hook.OnApplicationFocus) != 0) _focus.Add(c);
        if ((c.Hooks & Hook.OnApplicationPause) != 0) _pause.Add(c);
        if ((c.Hooks & Hook.OnApplicationQuit) != 0) _quit.Add(c);
        if ((c.Hooks & Hook.OnEnable) != 0) c.Call(Hook.OnEnable);
        if (!c.EnabledCalled) return;
        if (c.Started) AddToFrameLists(c);
        else if (!c.PendingStart)
        {
            c.PendingStart = true;
            _pendingStart.Add(c);
        }
    }

    private void Disable(SceneComponent c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        _update.Remove(c);
        _lateUpdate.Remove(c);
        _onGui.Remove(c);
        _fixedUpdate.Remove(c);
        _focus.Remove(c);
        _pause.Remove(c);
        _quit.Remove(c);
        if ((c.Hooks & Hook.OnDisable) != 0) c.Call(Hook.OnDisable);
    }

    private void AddToFrameLists(SceneComponent c)
    {
        if ((c.Hooks & Hook.Update) != 0) _update.Add(c);
        if ((c.Hooks & Hook.LateUpdate) != 0) _lateUpdate.Add(c);
        if ((c.Hooks & Hook.OnGUI) != 0) _onGui.Add(c);
        if ((c.Hooks & Hook.FixedUpdate) != 0) _fixedUpdate.Add(c);
    }

    // ---- destroy ----

    internal void Destroy(EngineObject obj, float delay)
    {
        if (!obj) return;
        if (delay > 0f)
        {
            _delayedDestroys.Add((obj, Time.GameTime + delay));
            return;
        }
        _destroyQueue.Add(obj);
    }

    private void ProcessDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (target, due) = _delayedDestroys[i];
                if (Time.GameTime + 1e-9 < due) continue;
                _delayedDestroys.RemoveAt(i);
                _destroyQueue.Add(target);
            }
        }
        if (_destroyQueue.Count == 0) return;
        _destroyBatch.AddRange(_destroyQueue);
        _destroyQueue.Clear();
        foreach (var obj in _destroyBatch) DestroyNow(obj);
        _destroyBatch.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (!obj) return;
        switch (obj)
        {
            case SceneObject so:
                DestroyObject(so);
                break;
            case SceneComponent c:
                DisableAndDestroyComponent(c);
                c.SceneObject.Components.Remove(c);
                if (c.SceneObject.ContactListeners != null) c.SceneObject.ContactListeners.Remove(c);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    private void DestroyObject(SceneObject so)
    {
        DisableTree(so);
        DestroyTree(so);
        var parent = so.Transform.Parent;
        if (!ReferenceEquals(parent, null))
        {
            parent.DetachChildForDestroy(so.Transform);
            so.Transform.ClearParentForDestroy();
        }
        else Scenes.RemoveRoot(so);
    }

    private void DisableTree(SceneObject so)
    {
        var components = Snapshot(so.Components);
        foreach (var c in components)
            if (!c.IsDestroyed && c.Awoken) Disable(c);
        Release(components);
        var t = so.Transform;
        for (int i = 0; i < t.ChildCount; i++) DisableTree(t.GetChild(i).SceneObject);
    }

    private void DestroyTree(SceneObject so)
    {
        var components = Snapshot(so.Components);
        foreach (var c in components)
            if (!c.IsDestroyed) DisableAndDestroyComponent(c);
        Release(components);
        var t = so.Transform;
        for (int i = 0; i < t.ChildCount; i++) DestroyTree(t.GetChild(i).SceneObject);
        so.IsDestroyed = true;
    }

    private List<SceneComponent> Snapshot(List<SceneComponent> source)
    {
        var copy = _snapshots.Count > 0 ? _snapshots.Pop() : new List<SceneComponent>(16);
        copy.AddRange(source);
        return copy;
    }

    private void Release(List<SceneComponent> copy)
    {
        copy.Clear();
        _snapshots.Push(copy);
    }

    private void DisableAndDestroyComponent(SceneComponent c)
    {
        if (c.IsDestroyed) return;
        if (c.Awoken)
        {
            Disable(c);
            if ((c.Hooks & Hook.OnDestroy) != 0) c.Call(Hook.OnDestroy);
        }
        Routines.StopAll(c);
        c.IsDestroyed = true;
        c.CancelDestroyToken();
    }

    /// <summary>
    /// Destroys every object of every scene (the run is over). Destruction hooks and cancelled tasks may
    /// still make objects (a pending request answered as failed, a service re-creating its host); those are
    /// destroyed in further passes, so nothing of an ended run stays alive for a process-wide reference to
    /// hand to the next run.
    /// </summary>
    internal void Shutdown()
    {
        const int MaxPasses = 8;
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool destroyed = false;
            foreach (var scene in Scenes.AllScenes().ToArray())
                foreach (var root in scene.Roots.ToArray())
                {
                    destroyed = true;
                    DestroyNow(root);
                }
            if (pass == 0)
                Tasks.CancelAll();
            else if (!destroyed)
                return;
        }
        Log.Warning("[EngineWorld] Objects were still being made after " + MaxPasses + " shutdown passes");
    }
}
