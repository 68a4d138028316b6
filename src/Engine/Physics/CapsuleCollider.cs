using System.Numerics;

namespace Engine;

/// <summary>
/// A capsule of total <see cref="Height"/> (end to end, never less than two radii) and
/// <see cref="Radius"/>, lying along a local axis through <see cref="Collider.Center"/>.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Max(0f, value); MarkShapeDirty(); }
    }

    public float Height
    {
        get => _height;
        set { _height = MathF.Max(0f, value); MarkShapeDirty(); }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set { _direction = value; MarkShapeDirty(); }
    }

    internal override WorldShape BuildShape(in Matrix4x4 localToWorld, Quaternion rotation, Vector3 lossyScale)
    {
        CapsuleShape.Scaled(_radius, _height, (int)_direction, lossyScale, out float r, out float half);
        var axis = CapsuleShape.AxisVector((int)_direction);
        var c = Vector3.Transform(Center, localToWorld);
        var dir = Vector3.Transform(axis, rotation);
        return WorldShape.Capsule(c - dir * half, c + dir * half, r);
    }

    internal override float MassProperties(Vector3 lossyScale, out Vector3 inertiaPerMass)
        => CapsuleShape.MassProperties(_radius, _height, (int)_direction, lossyScale, out inertiaPerMass);
}
