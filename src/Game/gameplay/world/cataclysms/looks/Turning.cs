using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Turns its object about its local up axis at a steady rate of game time.</summary>
public sealed class Turning : SceneComponent
{
    /// <summary>Degrees per second; negative turns the other way.</summary>
    public float degreesPerSecond = 180f;

    protected override void Update() => Transform.Rotate(Vector3.UnitY, degreesPerSecond * Time.DeltaTime);
}
