namespace Engine.UI;

/// <summary>
/// The world's UI: the enabled canvases, the layout pass (after LateUpdate, before drawing), the pointer
/// event dispatch (after input) and the hit test. Every per-frame pass walks lists kept between frames,
/// so a steady UI allocates nothing.
/// </summary>
public sealed class UiSystem
{
    private readonly EngineWorld _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _sorted = new();
    private readonly List<ScrollRect> _scrollRects = new();
    // Canvas trees changed since the last pass while the UI as a whole did not: only they are laid out.
    // Sized for a busy round up front, so that a frame with more changed trees than any before doesn't allocate.
    private readonly List<Canvas> _dirtyRoots = new(64);

    /// <summary>Enabled event-system components, in the order they were enabled.</summary>
    internal readonly List<EventSystem> EventSystems = new();
    private readonly UiTreeWalker _walker;
    private int _enableSerial;
    private bool _dirty = true;
    private bool _regrouped;
    // Whether a world-space canvas takes pointer rays: -1 until asked again after the canvases changed.
    private int _worldSpaceTarget = -1;
    private int _laidOutWidth = -1, _laidOutHeight = -1;

    private UiSystem(EngineWorld world)
    {
        _world = world;
        _walker = new UiTreeWalker();
        Raycaster = new UiRaycaster(this);
        Pointer = new PointerEventDispatcher(this, world.InputState);
        world.AddStage(LoopStage.AfterInput, OnAfterInput);
        world.AddStage(LoopStage.AfterLateUpdate, OnAfterLateUpdate);
        world.HierarchyChanged += OnHierarchyChanged;
    }

    /// <summary>The UI of the given world, created on first use.</summary>
    public static UiSystem For(EngineWorld world) => world.GetSystem(w => new UiSystem(w));

    /// <summary>The UI of the current world.</summary>
    public static UiSystem Current => For(EngineWorld.Current);

    /// <summary>Measures texts; the desktop renderer replaces it with real font metrics.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new FixedWidthTextMeasurer();

    public UiRaycaster Raycaster { get; }

    public PointerEventDispatcher Pointer { get; }

    /// <summary>Drawing order: screen-space and world-space sorting canvases, lowest sorting order first.</summary>
    public IReadOnlyList<Canvas> SortedCanvases => _sorted;

    /// <summary>The draw items of a sorting canvas, as of the last layout pass.</summary>
    public IReadOnlyList<UiDrawItem> ItemsOf(Canvas canvas) => canvas.Items;

    public int LayoutPasses { get; private set; }

    internal EngineWorld World => _world;

    /// <summary>Lays out every canvas at the next pass: a canvas's order or kind, or the screen, changed.</summary>
    internal void MarkDirty() => _dirty = true;

    /// <summary>
    /// Something under <paramref name="changed"/> moved, showed, hid or restyled: the next pass lays out the
    /// canvas tree holding it. Outside every enabled canvas nothing of it is drawn; the canvas that shows it
    /// later lays its tree out when it is enabled.
    /// </summary>
    internal void MarkDirty(Transform changed)
    {
        if (_dirty) return;
        var root = RootCanvasOf(changed);
        if (root != null) MarkTree(root);
    }

    private void MarkTree(Canvas root)
    {
        if (root.LayoutDirty) return;
        root.LayoutDirty = true;
        _dirtyRoots.Add(root);
    }

    // The outermost enabled canvas on or above the transform.
    private static Canvas RootCanvasOf(Transform t)
    {
        Canvas root = null;
        for (; !ReferenceEquals(t, null); t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<Canvas>();
            if (c != null && c.IsActiveAndEnabled) root = c;
        }
        return root;
    }

    // A UI element given another parent may have left one canvas tree for another, and one put in another
    // place among its siblings draws in another order.
    private void OnHierarchyChanged(Transform t)
    {
        if (!_dirty && t.SceneObject.GetComponent<RectTransform>() != null) _dirty = true;
    }

    internal void Register(Canvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        canvas.Registered = true;
        canvas.EnableSerial = ++_enableSerial;
        _canvases.Add(canvas);
        _regrouped = true;
        var root = RootCanvasOf(canvas.Transform);
        MarkTree(root != null ? root : canvas);
    }

    internal void Unregister(Canvas canvas)
    {
        canvas.Registered = false;
        _canvases.Remove(canvas);
        _sorted.Remove(canvas);
        _worldSpaceTarget = -1;
        canvas.Items.Clear();
        _regrouped = true;
        // A nested canvas drew into the tree around it.
        var parent = canvas.Transform.Parent;
        var root = ReferenceEquals(parent, null) ? null : RootCanvasOf(parent);
        if (root != null) MarkTree(root);
    }

    internal void Register(ScrollRect scroll)
    {
        if (!_scrollRects.Contains(scroll)) _scrollRects.Add(scroll);
    }

    internal void Unregister(ScrollRect scroll) => _scrollRects.Remove(scroll);

    /// <summary>Lays out every canvas now (the loop does it once per frame).</summary>
    public void LayoutNow()
    {
        LayoutPasses++;
        _laidOutWidth = Screen.Width;
        _laidOutHeight = Screen.Height;
        for (int i = 0; i < _canvases.Count; i++) _canvases[i].ParentCanvas = _canvases[i].ParentCanvasNow();
        SortCanvases();
        _walker.Run(_canvases, Screen.Width, Screen.Height);
        // Values the pass itself wrote (layout groups, fitters) need no second pass.
        _dirty = false;
        _regrouped = false;
        ForgetDirtyRoots();
    }

    /// <summary>Lays out only what changed since the last pass: everything, or the canvas trees marked.</summary>
    public void LayoutIfDirty()
    {
        if (_dirty) LayoutNow();
        else if (_regrouped || _dirtyRoots.Count > 0) LayoutDirtyRoots();
    }

    // Canvases came or went: each one whose enclosing canvas changed joins another tree (or heads its own),
    // and that tree is laid out again.
    private void Regroup()
    {
        _regrouped = false;
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            var parent = c.ParentCanvasNow();
            if (ReferenceEquals(parent, c.ParentCanvas)) continue;
            c.ParentCanvas = parent;
            c.Items.Clear();
            c.LayoutRegrouped = true;
        }
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.LayoutRegrouped) continue;
            c.LayoutRegrouped = false;
            var root = c;
            while (root.ParentCanvas != null) root = root.ParentCanvas;
            MarkTree(root);
        }
        SortCanvases();
    }

    private void LayoutDirtyRoots()
    {
        LayoutPasses++;
        if (_regrouped) Regroup();
        // Trees marked by the pass itself are not walked: as in a full pass, those marks are spent.
        int marked = _dirtyRoots.Count;
        for (int i = 0; i < marked; i++)
        {
            var root = _dirtyRoots[i];
            if (root.Registered && root.ParentCanvas == null) _walker.RunTree(root, Screen.Width, Screen.Height);
        }
        ForgetDirtyRoots();
    }

    private void ForgetDirtyRoots()
    {
        for (int i = 0; i < _dirtyRoots.Count; i++) _dirtyRoots[i].LayoutDirty = false;
        _dirtyRoots.Clear();
    }

    private void OnAfterInput()
    {
        LayoutIfDirty();
        Pointer.Process();
    }

    private void OnAfterLateUpdate()
    {
        float dt = _world.Time.UnscaledDeltaTime;
        for (int i = _scrollRects.Count - 1; i >= 0; i--)
        {
            if (i >= _scrollRects.Count) continue;
            var s = _scrollRects[i];
            try { s.Tick(dt); }
            catch (Exception ex) { Log.Exception(ex, $"ScrollRect on '{s.Name}'"); }
        }
        // A frame that changed nothing in the UI lays nothing out: every setter that moves, shows or
        // restyles an element marks the UI dirty, and so does a new screen size.
        if (Screen.Width != _laidOutWidth || Screen.Height != _laidOutHeight) _dirty = true;
        LayoutIfDirty();
    }

    /// <summary>True when a world-space canvas takes pointer rays: where it lies on screen moves with the camera.</summary>
    internal bool HasWorldSpaceRaycastTarget()
    {
        // Asked every frame the pointer stays put; the answer holds until the sorted canvases or their
        // raycasters change.
        if (_worldSpaceTarget < 0) _worldSpaceTarget = FindWorldSpaceRaycastTarget() ? 1 : 0;
        return _worldSpaceTarget == 1;
    }

    private bool FindWorldSpaceRaycastTarget()
    {
        // The raycaster test comes first, as most world-space canvases (a label over each character) have
        // none, and the walk up to the root canvas is dearer.
        for (int i = 0; i < _sorted.Count; i++)
            if (_sorted[i].HasRaycaster() && !_sorted[i].IsScreenSpace) return true;
        return false;
    }

    /// <summary>A raycaster was enabled or disabled.</summary>
    internal void RaycastersChanged() => _worldSpaceTarget = -1;

    // Stable insertion sort: equal orders keep the order in which the canvases were enabled.
    private void SortCanvases()
    {
        _worldSpaceTarget = -1;
        _sorted.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled || !c.IsSortingRoot) continue;
            int j = _sorted.Count;
            _sorted.Add(c);
            while (j > 0 && Precedes(c, _sorted[j - 1]))
            {
                _sorted[j] = _sorted[j - 1];
                j--;
            }
            _sorted[j] = c;
        }
    }

    private static bool Precedes(Canvas a, Canvas b)
        => a.SortingOrder != b.SortingOrder ? a.SortingOrder < b.SortingOrder : a.EnableSerial < b.EnableSerial;
}
