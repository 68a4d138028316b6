using System.Numerics;

namespace Engine;

/// <summary>
/// An over-the-shoulder rig: the camera sits <see cref="CameraDistance"/> behind the follow target's
/// shoulder and looks the way the target looks, so turning the target turns the camera. With a
/// <see cref="CameraCollisionFilter"/> it stays out of the level: a sphere of <see cref="CameraRadius"/>
/// is cast from the target to where the camera would be, and the camera is pulled in to the first
/// static collider it meets (at once, or over <see cref="DampingIntoCollision"/>), then eases back out
/// over <see cref="DampingFromCollision"/> once the way is clear. Bodies and triggers never push it.
/// </summary>
public sealed class ThirdPersonFollowBody : CameraBody
{
    private const int MaxHits = 16;

    private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];
    private Vector3 _pivot;
    private bool _hasPivot;
    private float _reach = float.PositiveInfinity;

    public Vector3 ShoulderOffset { get; set; } = new(0.5f, -0.4f, 0f);

    public float VerticalArmLength { get; set; } = 0.4f;

    /// <summary>0 puts the shoulder on the left, 1 on the right.</summary>
    public float CameraSide { get; set; } = 1f;

    /// <summary>Distance behind the shoulder; game code drives it for zooming.</summary>
    public float CameraDistance { get; set; } = 2f;

    /// <summary>Seconds to catch up with the target, along the target's x, y and z.</summary>
    public Vector3 Damping { get; set; } = new(0.1f, 0.5f, 0.3f);

    /// <summary>Layers whose static colliders keep the camera out; 0 lets it pass through everything.</summary>
    public int CameraCollisionFilter { get; set; }

    /// <summary>How far the camera keeps from the surfaces it meets.</summary>
    public float CameraRadius { get; set; } = 0.2f;

    /// <summary>Seconds to move in to an obstacle; 0 moves in the same frame, so the camera never sinks into it.</summary>
    public float DampingIntoCollision { get; set; }

    /// <summary>Seconds to move back out once the obstacle is gone.</summary>
    public float DampingFromCollision { get; set; } = 0.5f;

    /// <summary>How far from the target the camera is held this frame (infinite when nothing is in the way).</summary>
    public float CollisionReach => _reach;

    public override void Apply(VirtualCamera camera, ref CameraState state, float deltaTime)
    {
        var follow = camera.Follow;
        if (ReferenceEquals(follow, null) || follow.SceneObject.IsDestroyed) return;
        var rot = follow.Rotation;
        var target = follow.Position;
        bool reset = deltaTime < 0f || !_hasPivot;
        if (reset) _pivot = target;
        else
        {
            var inv = Quaternion.Inverse(rot);
            var gap = Vector3.Transform(target - _pivot, inv);
            _pivot += Vector3.Transform(Damper.Damp(gap, Damping, deltaTime), rot);
        }
        _hasPivot = true;
        var shoulder = ShoulderOffset;
        shoulder.X *= CameraSide * 2f - 1f;
        var local = shoulder + new Vector3(0f, VerticalArmLength, -CameraDistance);
        var wanted = _pivot + Vector3.Transform(local, rot);
        state.Position = CameraCollisionFilter == 0 ? wanted : KeepOutOfLevel(target, wanted, reset ? -1f : deltaTime);
        state.Rotation = rot;
    }

    private Vector3 KeepOutOfLevel(Vector3 target, Vector3 wanted, float deltaTime)
    {
        var arm = wanted - target;
        float length = arm.Length();
        if (length < 1e-5f)
        {
            _reach = float.PositiveInfinity;
            return wanted;
        }
        var direction = arm / length;
        float free = FreeDistance(target, direction, length);
        float current = MathF.Min(_reach, length);
        float damping = free < current ? DampingIntoCollision : DampingFromCollision;
        float next = current + Damper.Damp(free - current, damping, deltaTime);
        if (next >= length - 1e-4f)
        {
            _reach = float.PositiveInfinity;
            return wanted;
        }
        _reach = next;
        return target + direction * next;
    }

    // The distance the camera's sphere travels from the target before it touches a static collider.
    private float FreeDistance(Vector3 origin, Vector3 direction, float length)
    {
        int n = Physics.SphereCastNonAlloc(origin, CameraRadius, direction, _hits, length, CameraCollisionFilter, QueryTriggerInteraction.Ignore);
        float free = length;
        for (int i = 0; i < n; i++)
        {
            var c = _hits[i].Collider;
            if (c.AttachedRigidbody != null || c is CharacterController) continue;
            free = MathF.Min(free, MathF.Max(0f, _hits[i].Distance));
            break;
        }
        return free;
    }
}
