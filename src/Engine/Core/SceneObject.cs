namespace Engine;

/// <summary>An object placed in a scene: a transform, a list of components and an active flag.</summary>
public sealed class SceneObject : EngineObject
{
    internal readonly List<SceneComponent> Components = new();

    /// <summary>Every hook some component ever added here overrides (a superset once one is removed): lets callbacks skip objects nobody listens on.</summary>
    internal Hook ComponentHooks;

    /// <summary>
    /// The components that hear trigger or collision callbacks, in the order they were added (null while
    /// none): a character has dozens of components and takes contacts by the hundred in a crowd.
    /// </summary>
    internal List<SceneComponent> ContactListeners;

    internal const Hook ContactHooks = Hook.OnTriggerEnter | Hook.OnTriggerStay | Hook.OnTriggerExit
        | Hook.OnCollisionEnter | Hook.OnCollisionStay | Hook.OnCollisionExit;

    private bool _activeSelf = true;

    /// <summary>Creates a root object in the active scene (or under <paramref name="parent"/>).</summary>
    public SceneObject(string name = "SceneObject", Transform parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        var world = EngineWorld.Current;
        world.Scenes.AddRoot(this, world.Scenes.ActiveScene);
        if (parent != null) Transform.SetParent(parent, false);
        world.OnObjectCreated(this);
    }

    public Transform Transform { get; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and rendering layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            // The broad phase files each collider with its layer.
            var colliders = Transform.Colliders;
            if (colliders != null)
                for (int i = 0; i < colliders.Count; i++) colliders[i].RefreshLayer();
        }
    }

    private int _layer;

    public Scene Scene { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (!_activeSelf || IsDestroyed) return false;
            var parent = Transform.Parent;
            return ReferenceEquals(parent, null) || parent.SceneObject.ActiveInHierarchy;
        }
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        bool isActive = ActiveInHierarchy;
        if (wasActive != isActive) EngineWorld.Current.OnActiveInHierarchyChanged(this, isActive);
    }

    public T AddComponent<T>() where T : SceneComponent, new() => (T)AddComponent(new T());

    public SceneComponent AddComponent(Type type) => AddComponent((SceneComponent)Activator.CreateInstance(type));

    /// <summary>
    /// Adds a component made ahead with <c>new</c> and never added anywhere: code that keeps a stock of
    /// fresh components adds one in play without allocating. Runs the same hooks as <see cref="AddComponent{T}()"/>.
    /// </summary>
    public T AddComponent<T>(T made) where T : SceneComponent
    {
        if (!ReferenceEquals(made.SceneObject, null) || made.IsDestroyed)
            throw new InvalidOperationException($"{made.GetType().Name} was already added to an object");
        return (T)AddComponent((SceneComponent)made);
    }

    private SceneComponent AddComponent(SceneComponent component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'");
        component.Attach(this);
        ComponentHooks |= component.Hooks;
        Components.Add(component);
        if ((component.Hooks & ContactHooks) != 0) (ContactListeners ??= new List<SceneComponent>(2)).Add(component);
        EngineWorld.Current.OnComponentAdded(component);
        return component;
    }

    public T GetComponent<T>() where T : class
    {
        var list = Components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T t && !list[i].IsDestroyed) return t;
        return null;
    }

    public SceneComponent GetComponent(Type type)
    {
        foreach (var c in Components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list.ToArray();
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in Components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; !ReferenceEquals(t, null); t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Finds a live object by name in every loaded scene (slow: for set-up code only).</summary>
    public static SceneObject Find(string name) => EngineWorld.Current.Scenes.FindByName(name);

    public static SceneObject FindWithTag(string tag) => EngineWorld.Current.Scenes.FindByTag(tag);
}
