using Engine;

namespace Game.Core;

public static class ComponentExtensions
{
    /// <summary>The component of type T on the object, or a new one added to it.</summary>
    public static T GetOrAddComponent<T>(this SceneObject obj) where T : SceneComponent, new()
    {
        var existing = obj.GetComponent<T>();
        return existing != null ? existing : obj.AddComponent<T>();
    }
}
