using System.Numerics;
using Engine;

namespace Desktop.Dev;

/// <summary>Turns its object about an axis at a constant speed (degrees per second).</summary>
public sealed class Spin : SceneComponent
{
    public Vector3 Axis { get; set; } = Vector3.UnitY;

    public float Speed { get; set; } = 45f;

    protected override void Update() => Transform.Rotate(Axis, Speed * Time.DeltaTime, worldSpace: true);
}
