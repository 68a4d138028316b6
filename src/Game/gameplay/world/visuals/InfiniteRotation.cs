using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Level decoration that spins at a steady rate about a world axis.</summary>
public class InfiniteRotation : SceneComponent
{
    public Vector3 rotationAxis = Vector3.UnitY;
    public float speed = 90f;

    protected override void Update()
    {
        Transform.Rotate(rotationAxis * (speed * Time.DeltaTime), worldSpace: true);
    }
}
