using System.Numerics;

namespace Engine;

/// <summary>
/// A named builder of a fresh object hierarchy. Awake and OnEnable of the built components run after
/// the whole hierarchy exists, so builders can set fields freely after adding components.
/// </summary>
public sealed class Template
{
    private readonly Func<SceneObject> _build;

    public Template(string name, Func<SceneObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    public SceneObject Instantiate(Vector3? position, Quaternion? rotation, Transform parent)
    {
        var world = EngineWorld.Current;
        world.BeginBuild();
        SceneObject root;
        try
        {
            root = _build();
            if (ReferenceEquals(root, null)) throw new InvalidOperationException($"Template '{Name}' built nothing");
            if (!ReferenceEquals(parent, null)) root.Transform.SetParent(parent, false);
            if (position.HasValue) root.Transform.Position = position.Value;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
        }
        finally
        {
            world.EndBuild();
        }
        return root;
    }
}
