/*
 * Keeps the scenes of one world and decides which scene each new root object joins. A scene is
 * made by running its registered builder in LoadNow, during which new roots go to the scene being
 * built. Load runs that at once outside a frame and queues it inside one; LoadAsync and
 * UnloadAsync queue operations. ProcessEndOfFrame must be called each frame to drain both queues,
 * pending loads first. Persistent is kept apart from the loaded list, so unloading never reaches
 * it, while the find methods search it last.
 */
namespace Engine;

/// <summary>The world's scenes: registered builders, loaded scenes, the persistent scene and pending loads.</summary>
internal sealed class SceneRegistry
{
    public const string PersistentSceneName = "DontDestroyOnLoad";
    private const float ProgressPerFrame = 0.3f;

    private readonly EngineWorld _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneLoadOperation> _operations = new();
    private readonly List<(string Name, LoadSceneMode Mode)> _pendingLoads = new();
    /// <summary>
    /// Set only while a builder runs; AddRoot puts it ahead of any other choice of scene.
    /// </summary>
    private Scene _creationScene;

    public SceneRegistry(EngineWorld world)
    {
        _world = world;
        Persistent = new Scene(PersistentSceneName);
        // An ordinary loaded scene, so objects made before the first load have a home; the first
        // Single load unloads it like any other.
        ActiveScene = new Scene("Untitled");
        _loaded.Add(ActiveScene);
    }

    public Scene Persistent { get; }

    public Scene ActiveScene { get; private set; }

    public int LoadedCount => _loaded.Count;

    public event Action<Scene, Scene> ActiveSceneChanged;
    public event Action<Scene, LoadSceneMode> SceneLoaded;
    public event Action<Scene> SceneUnloaded;

    public void Register(string name, Action<Scene> build)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("scene name is empty", nameof(name));
        // Registering a name again replaces its builder; scenes already built from the old one are
        // untouched.
        _builders[name] = build ?? throw new ArgumentNullException(nameof(build));
    }

    public bool IsRegistered(string name) => name != null && _builders.ContainsKey(name);

    public Scene GetLoadedAt(int index) => _loaded[index];

    /// <summary>
    /// The same name can be loaded twice additively; the one loaded earliest is returned, or null
    /// when there is none.
    /// </summary>
    public Scene GetLoaded(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public bool SetActive(Scene scene)
    {
        // Persistent is refused here too, since it is not in the loaded list.
        if (scene == null || !scene.IsLoaded || !_loaded.Contains(scene)) return false;
        if (scene == ActiveScene) return true;
        var old = ActiveScene;
        // Assigned before the event, so handlers that read ActiveScene already see the new scene.
        ActiveScene = scene;
        Raise(ActiveSceneChanged, old, scene);
        return true;
    }

    // ---- objects ----

    public void AddRoot(SceneObject obj, Scene scene)
    {
        // A running builder's scene wins even over a scene passed in, then the argument, then the
        // active scene. All three can be null while a Single load has unloaded everything, hence
        // the scene made below.
        scene = _creationScene ?? scene ?? ActiveScene;
        if (scene == null)
        {
            ActiveScene = scene = new Scene("Untitled");
            _loaded.Add(scene);
        }
        // Every descendant stores its own Scene, so a change of scene has to be pushed down the
        // whole tree.
        if (obj.Scene != null && obj.Scene != scene) SetSceneRecursive(obj, scene);
        obj.Scene = scene;
        scene.Roots.Add(obj);
    }

    public void RemoveRoot(SceneObject obj) => obj.Scene?.Roots.Remove(obj);

    public void SetSceneRecursive(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        for (int i = 0; i < obj.Transform.ChildCount; i++) SetSceneRecursive(obj.Transform.GetChild(i).SceneObject, scene);
    }

    public void MoveToPersistent(EngineObject target)
    {
        SceneObject obj = target as SceneObject ?? (target as SceneComponent)?.SceneObject;
        if (ReferenceEquals(obj, null) || obj.IsDestroyed) return;
        // Only roots are listed in a scene, so a child takes its whole tree along: passing a gun
        // held under a player keeps the player and everything below it.
        var root = obj.Transform.Root.SceneObject;
        if (!ReferenceEquals(root, obj)) Log.Warning($"DontDestroyOnLoad only works for root objects; keeping the root of '{obj.Name}' instead");
        if (root.Scene == Persistent) return;
        root.Scene?.Roots.Remove(root);
        Persistent.Roots.Add(root);
        SetSceneRecursive(root, Persistent);
    }

    /// <summary>
    /// Lazy over the live list: loading or unloading a scene while a caller is still enumerating
    /// makes the next step throw.
    /// </summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in _loaded) yield return s;
        yield return Persistent;
    }

    public SceneObject FindByName(string name)
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindInTree(root, o => o.Name == name);
                if (!ReferenceEquals(found, null)) return found;
            }
        return null;
    }

    public SceneObject FindByTag(string tag)
    {
        foreach (var scene in AllScenes())
            foreach (var root in scene.Roots)
            {
                var found = FindInTree(root, o => o.Tag == tag);
                if (!ReferenceEquals(found, null)) return found;
            }
        return null;
    }

    private static SceneObject FindInTree(SceneObject obj, Func<SceneObject, bool> match)
    {
        // An inactive object hides its whole subtree from the search by name or tag.
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return null;
        if (match(obj)) return obj;
        for (int i = 0; i < obj.Transform.ChildCount; i++)
        {
            var found = FindInTree(obj.Transform.GetChild(i).SceneObject, match);
            if (!ReferenceEquals(found, null)) return found;
        }
        return null;
    }

    // Both walks go depth first without copying: nothing they call can change the hierarchy, and a find
    // in a component's start (a bot's, say, on every respawn) must not cost a copy of the whole scene.
    public T FindFirst<T>(bool includeInactive) where T : class
    {
        // The index one past the end stands for Persistent: with two loaded scenes, 0 and 1 are
        // those and 2 is Persistent.
        for (int s = 0; s <= _loaded.Count; s++)
        {
            var roots = (s < _loaded.Count ? _loaded[s] : Persistent).Roots;
            for (int i = 0; i < roots.Count; i++)
            {
                var found = FindInChildren<T>(roots[i], includeInactive);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, in the order FindFirst searches.
    /// </summary>
    public void FindAll<T>(List<T> list, bool includeInactive) where T : class
    {
        for (int s = 0; s <= _loaded.Count; s++)
        {
            var roots = (s < _loaded.Count ? _loaded[s] : Persistent).Roots;
            for (int i = 0; i < roots.Count; i++)
                CollectInChildren(roots[i], list, includeInactive);
        }
    }

    // A child is walked only when its parent was active (or inactive ones are wanted), so its own flag says enough.
    private static T FindInChildren<T>(SceneObject o, bool includeInactive) where T : class
    {
        if (o.IsDestroyed || (!includeInactive && !o.ActiveSelf)) return null;
        var components = o.Components;
        // An object's own components come before its children's. includeInactive lifts both the
        // active and the enabled test, but destroyed components are skipped either way.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed && (includeInactive || components[i].Enabled)) return t;
        var tr = o.Transform;
        for (int i = 0; i < tr.ChildCount; i++)
        {
            var found = FindInChildren<T>(tr.GetChild(i).SceneObject, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Walks like FindInChildren but does not stop at a match, so one object can add several
    /// components.
    /// </summary>
    private static void CollectInChildren<T>(SceneObject o, List<T> list, bool includeInactive) where T : class
    {
        if (o.IsDestroyed || (!includeInactive && !o.ActiveSelf)) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed && (includeInactive || components[i].Enabled)) list.Add(t);
        var tr = o.Transform;
        for (int i = 0; i < tr.ChildCount; i++)
            CollectInChildren(tr.GetChild(i).SceneObject, list, includeInactive);
    }

    // ---- loading ----

    public void Load(string name, LoadSceneMode mode)
    {
        if (!CheckRegistered(name)) return;
        // Switching scenes destroys objects, so inside a frame the load waits for
        // ProcessEndOfFrame.
        if (_world.InFrame) _pendingLoads.Add((name, mode));
        else LoadNow(name, mode);
    }

    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode)
    {
        if (!CheckRegistered(name)) return null;
        var op = new SceneLoadOperation(name, mode, isUnload: false);
        _operations.Add(op);
        return op;
    }

    public SceneLoadOperation UnloadAsync(string name)
    {
        var scene = GetLoaded(name);
        if (scene == null)
        {
            Log.Error($"Scene '{name}' couldn't be unloaded because it is not loaded");
            return null;
        }
        // The mode has no effect here: ProcessEndOfFrame tests IsUnload before it reads Mode.
        var op = new SceneLoadOperation(name, LoadSceneMode.Additive, isUnload: true);
        _operations.Add(op);
        return op;
    }

    /// <summary>End of frame: applies queued loads and advances asynchronous operations.</summary>
    public void ProcessEndOfFrame()
    {
        if (_pendingLoads.Count > 0)
        {
            // Copied and cleared first, so a builder or handler that queues another load adds to
            // the next batch instead of changing the list being walked.
            var loads = _pendingLoads.ToArray();
            _pendingLoads.Clear();
            foreach (var (name, mode) in loads) LoadNow(name, mode);
        }
        if (_operations.Count == 0) return;
        // Walked by index because completion handlers may start new operations; those are appended
        // and get their first step in this same pass.
        for (int i = 0; i < _operations.Count; i++)
        {
            var op = _operations[i];
            if (op.IsUnload)
            {
                // Looked up again by name, since the scene may have gone since the request; the
                // operation completes either way, so a waiting routine resumes.
                var scene = GetLoaded(op.SceneName);
                if (scene != null) Unload(scene);
                op.Complete();
                continue;
            }
            if (op.Progress < 0.9f)
            {
                // Progress goes 0.3, 0.6, 0.9 over three calls; the fourth switches the scene in,
                // if activation is allowed.
                op.Progress = MathF.Min(0.9f, op.Progress + ProgressPerFrame);
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            LoadNow(op.SceneName, op.Mode);
            op.Complete();
        }
        _operations.RemoveAll(static o => o.IsDone);
    }

    public void LoadNow(string name, LoadSceneMode mode)
    {
        if (!CheckRegistered(name)) return;
        // Taken before the unloading below, which changes ActiveScene, so the event can report the
        // scene that was active when the load began.
        var previousActive = ActiveScene;
        if (mode == LoadSceneMode.Single)
            foreach (var old in _loaded.ToArray()) Unload(old, allowEmpty: true);

        var scene = new Scene(name);
        _loaded.Add(scene);
        // Saved and restored rather than set to null, so a builder that loads another scene gets
        // its own scene back afterwards.
        var previousCreation = _creationScene;
        _creationScene = scene;
        _world.BeginBuild();
        try
        {
            _builders[name](scene);
        }
        catch (Exception ex)
        {
            // A failed builder does not undo the load: the scene stays with what was built so far,
            // and the events below are still raised.
            Log.Exception(ex, $"Building scene '{name}'");
        }
        finally
        {
            _creationScene = previousCreation;
            _world.EndBuild();
        }
        // An additive scene becomes active only when no other scene is.
        if (mode == LoadSceneMode.Single || ActiveScene == null)
        {
            ActiveScene = scene;
            Raise(ActiveSceneChanged, previousActive, scene);
        }
        EventDispatch.Raise(SceneLoaded, scene, mode, "SceneLoaded handler");
    }

    private void Unload(Scene scene, bool allowEmpty = false)
    {
        // Copied because roots may leave the list through RemoveRoot while they are being
        // destroyed.
        foreach (var root in scene.Roots.ToArray()) _world.DestroyNow(root);
        scene.Roots.Clear();
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (scene == ActiveScene)
        {
            // The scene is already off the list, so it cannot be chosen again: with A and B loaded
            // and A active, unloading A makes B active. When none is left, a placeholder is made
            // unless the caller, a Single load, is about to add a scene.
            ActiveScene = _loaded.Count > 0 ? _loaded[0] : null;
            if (ActiveScene == null && !allowEmpty)
            {
                ActiveScene = new Scene("Untitled");
                _loaded.Add(ActiveScene);
            }
        }
        EventDispatch.Raise(SceneUnloaded, scene, "SceneUnloaded handler");
    }

    private bool CheckRegistered(string name)
    {
        if (IsRegistered(name)) return true;
        Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered");
        return false;
    }

    private static void Raise(Action<Scene, Scene> evt, Scene a, Scene b) => EventDispatch.Raise(evt, a, b, "ActiveSceneChanged handler");
}
