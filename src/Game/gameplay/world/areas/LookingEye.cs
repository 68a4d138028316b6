/*
 * Start looks the player's body up once and keeps its transform; Update then turns the eye a step
 * towards it and cuts the resulting local angles back to the limits, so these are measured from
 * the eye's parent.
 */
using System.Numerics;
using Engine;
using Game.Core;

namespace Game.Gameplay.World;

/// <summary>A big eye in the level that follows the player, within how far each axis may turn.</summary>
public class LookingEye : SceneComponent
{
    // Set by the level.
    internal Vector3 rotateLimit = new(30f, 45f, 0f);
    internal float rotateSpeed = 3f;
    internal Transform eyeTransform;

    private Transform _lookTarget;

    protected override void Start()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null && factory.PlayerBody != null)
            _lookTarget = factory.PlayerBody.Transform;
    }

    protected override void Update()
    {
        if (_lookTarget == null || eyeTransform == null)
            return;
        var to = _lookTarget.Position - Transform.Position;
        if (to.LengthSquared() < 1e-10f)
            return;
        var wanted = QuaternionUtil.LookRotation(to, eyeTransform.Up);
        // The factor is a share of the angle still left, so the turn eases out: at speed 3 and a
        // 0.02 s frame it covers 6% of it.
        eyeTransform.Rotation = QuaternionUtil.Lerp(eyeTransform.Rotation, wanted, rotateSpeed * Time.DeltaTime);
        var e = eyeTransform.LocalEulerAngles;
        eyeTransform.LocalEulerAngles = new Vector3(Limit(e.X, rotateLimit.X), Limit(e.Y, rotateLimit.Y), Limit(e.Z, rotateLimit.Z));
    }

    private static float Limit(float degrees, float limit)
    {
        // Angles above 180 are read as negative turns: 350 becomes -10 and passes a limit of 30,
        // where clamping 350 itself would give 30.
        if (degrees > 180f)
            degrees -= 360f;
        return Math.Clamp(degrees, -limit, limit);
    }
}
