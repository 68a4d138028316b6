using System.Numerics;
using Engine;

namespace Game.Core;

/// <summary>Marks a body's centre of mass with a red ball on the debug overlay.</summary>
public class DrawCenterOfMassGizmos : SceneComponent
{
    private const float Radius = 0.2f;

    internal Rigidbody rb;

    protected override void Start()
    {
        if (rb == null)
            rb = GetComponent<Rigidbody>();
    }

    protected override void LateUpdate()
    {
        if (!DebugDraw.Enabled || rb == null)
            return;
        DebugDraw.Sphere(Transform.Position + Vector3.Transform(rb.CenterOfMass, Transform.Rotation), Radius, Color.Red);
    }
}
