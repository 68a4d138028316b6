using System.Numerics;
using Engine;

namespace Game.Modes.Parkour;

/// <summary>A decoration turning by a fixed step every frame (so faster at a higher frame rate).</summary>
public class VisualRotation : SceneComponent
{
    // Euler degrees per frame, set in the level.
    internal Vector3 rotation;

    protected override void Update() => Transform.Rotation = Transform.Rotation * QuaternionUtil.Euler(rotation);
}
