using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Turns a ferris wheel about its own axle.</summary>
public class FerrisWheel_Rotation : SceneComponent
{
    /// <summary>Degrees per second.</summary>
    internal float speed = 20f;

    protected override void Update() => Transform.Rotate(new Vector3(0f, 0f, speed * Time.DeltaTime));
}
