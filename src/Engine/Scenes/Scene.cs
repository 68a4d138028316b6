/*
 * Holds a scene's name, number and root list; SceneRegistry fills the list and clears IsLoaded on
 * unload.
 */
namespace Engine;

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    private static int _nextHandle;
    internal readonly List<SceneObject> Roots = new();

    internal Scene(string name)
    {
        Name = name;
        Handle = Interlocked.Increment(ref _nextHandle);
    }

    public string Name { get; }

    public int Handle { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>
    /// Counts destroyed roots still in the list, which GetRootObjects leaves out.
    /// </summary>
    public int RootCount => Roots.Count;

    public SceneObject[] GetRootObjects() => Roots.Where(r => !r.IsDestroyed).ToArray();

    public override string ToString() => Name;
}
