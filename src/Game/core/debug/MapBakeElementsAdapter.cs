using Engine;

namespace Game.Core;

/// <summary>
/// Marks a level part for mesh baking: the objects whose meshes are to be merged, gathered from its
/// children, and whether they go once baked. The baking itself is a build step outside the game.
/// </summary>
public class MapBakeElementsAdapter : SceneComponent
{
    internal SceneObject[] _bakeObjects = Array.Empty<SceneObject>();
    internal bool deleteAfterBake;

    public SceneObject[] BakeObjects => _bakeObjects;

    public bool DeleteAfterBake => deleteAfterBake;

    /// <summary>The objects of every mesh renderer below this one (one entry per renderer), its own left out.</summary>
    public void FindAllInsideObjects()
    {
        var found = new List<SceneObject>();
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.SceneObject != SceneObject)
                found.Add(renderer.SceneObject);
        }
        _bakeObjects = found.ToArray();
    }
}
