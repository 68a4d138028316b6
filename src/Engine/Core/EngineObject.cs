namespace Engine;

/// <summary>
/// Base of everything the engine owns: scene objects, components and configuration assets.
/// A destroyed object compares equal to null and converts to false, so a stale reference reads as "none".
/// Never use <c>?.</c>, <c>??</c> or <c>is null</c> on engine objects: those bypass the overloaded
/// equality and treat a destroyed object as alive.
/// </summary>
public abstract class EngineObject
{
    private static int _nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref _nextInstanceId);
    }

    /// <summary>Unique id of this object for the whole run.</summary>
    public int InstanceId { get; }

    public virtual string Name { get; set; } = string.Empty;

    /// <summary>True once the object has been destroyed; it then compares equal to null.</summary>
    public bool IsDestroyed { get; internal set; }

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool aMissing = ReferenceEquals(a, null) || a.IsDestroyed;
        bool bMissing = ReferenceEquals(b, null) || b.IsDestroyed;
        if (aMissing || bMissing) return aMissing && bMissing;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);

    public static implicit operator bool(EngineObject o) => !ReferenceEquals(o, null) && !o.IsDestroyed;

    public override bool Equals(object obj) => obj is EngineObject other ? this == other : obj == null && IsDestroyed;

    public override int GetHashCode() => InstanceId;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the current frame.</summary>
    public static void Destroy(EngineObject obj) => EngineWorld.Current.Destroy(obj, 0f);

    /// <summary>Destroys the object after <paramref name="seconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject obj, float seconds) => EngineWorld.Current.Destroy(obj, seconds);

    /// <summary>Destroys the object now; prefer <see cref="Destroy(EngineObject)"/> inside a frame.</summary>
    public static void DestroyImmediate(EngineObject obj) => EngineWorld.Current.DestroyNow(obj);

    /// <summary>Keeps a root scene object (and its children) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj) => EngineWorld.Current.Scenes.MoveToPersistent(obj);

    public static SceneObject Instantiate(Template template) => template.Instantiate(null, null, null);

    public static SceneObject Instantiate(Template template, Transform parent) => template.Instantiate(null, null, parent);

    public static SceneObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent = null)
        => template.Instantiate(position, rotation, parent);

    /// <summary>Instantiates a template and returns the component of type T on its root.</summary>
    public static T Instantiate<T>(Template template, Transform parent = null) where T : SceneComponent
        => template.Instantiate(null, null, parent).GetComponent<T>();

    public static T Instantiate<T>(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent = null) where T : SceneComponent
        => template.Instantiate(position, rotation, parent).GetComponent<T>();

    /// <summary>The first live, active component of type T in any loaded scene, or null.</summary>
    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class
        => EngineWorld.Current.Scenes.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        EngineWorld.Current.Scenes.FindAll(list, includeInactive);
        return list;
    }
}
