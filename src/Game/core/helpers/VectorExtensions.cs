/*
 * Builds a new vector from the old components and the changed one. The argument is passed by
 * value, so a caller must assign the result or the change is lost.
 */
using System.Numerics;

namespace Game.Core;

/// <summary>Changed copies of vectors, one component at a time.</summary>
public static class VectorExtensions
{
    public static Vector3 SetX(this Vector3 v, float x) => new(x, v.Y, v.Z);

    public static Vector3 SetY(this Vector3 v, float y) => new(v.X, y, v.Z);

    public static Vector3 SetZ(this Vector3 v, float z) => new(v.X, v.Y, z);

    public static Vector2 SetX(this Vector2 v, float x) => new(x, v.Y);

    public static Vector2 SetY(this Vector2 v, float y) => new(v.X, y);

    /// <summary>
    /// Adds to the present component: (1, 2, 3) with 4 gives (5, 2, 3).
    /// </summary>
    public static Vector3 AddX(this Vector3 v, float xDelta) => new(v.X + xDelta, v.Y, v.Z);

    public static Vector3 AddY(this Vector3 v, float yDelta) => new(v.X, v.Y + yDelta, v.Z);

    public static Vector2 AddX(this Vector2 v, float xDelta) => new(v.X + xDelta, v.Y);

    public static Vector2 AddY(this Vector2 v, float yDelta) => new(v.X, v.Y + yDelta);
}
