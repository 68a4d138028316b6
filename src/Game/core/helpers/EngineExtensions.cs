using System.Numerics;
using Engine;

namespace Game.Core;

public static class EngineExtensions
{
    /// <summary>A float draw between the vector's x and y.</summary>
    public static float GetRandomFloat(this Vector2 v) => GameRandom.Range(v.X, v.Y);

    /// <summary>A point drawn in the box's x and y extents; z is always 0.</summary>
    public static Vector3 GetRandomPositionInBounds(Bounds bounds) => GetRandomPositionInBounds(bounds.Center, bounds.Extents);

    public static Vector3 GetRandomPositionInBounds(Vector3 center, Vector3 extents)
        => new(GameRandom.Range(center.X - extents.X, center.X + extents.X), GameRandom.Range(center.Y - extents.Y, center.Y + extents.Y), 0f);

    /// <summary>The component of type T on the object, added when there is none; a missing object is an error.</summary>
    public static T GetOrAddSceneComponent<T>(this SceneObject obj) where T : SceneComponent, new()
    {
        if (obj == null)
            throw new ArgumentNullException(nameof(obj), $"no scene object to get or add a {typeof(T).Name} on");
        return obj.GetOrAddComponent<T>();
    }

    /// <summary>(x, z) of a 3D vector.</summary>
    public static Vector2 AsV2(this Vector3 v) => new(v.X, v.Z);

    /// <summary>(x, height, y) of a 2D vector.</summary>
    public static Vector3 AsV3(this Vector2 v, float height) => new(v.X, height, v.Y);
}
