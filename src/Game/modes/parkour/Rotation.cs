using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Modes.Parkour;

/// <summary>
/// A platform that spins, swings out to a target and back, or rides a closed path, each physics step
/// through its kinematic body, so that whoever stands on it is carried along. A one-way platform goes out
/// and back once and switches itself off at its start; enabling it again sends it round once more.
/// </summary>
public class Rotation : KinematicPlatform
{
    public const float DefaultSpeed = 5f;
    public const float Overshoot = 1.2f;
    private const float FlatEnds = 0.99f;
    private const float Rest = 0.01f;
    private const float LookAhead = 0.01f;

    // Set in the level; each motion is used only when it is set up.
    internal float rotationAxis;
    internal Transform movePosition;
    internal float moveSpeed;
    internal bool inOneWay;
    internal AudioSource moveSound;
    internal Waypoints bezierCurve;
    internal float speed = DefaultSpeed;
    internal bool enableRotation;
    internal bool flyToStart;

    internal float currentAngle;
    internal float moveTime;
    internal Vector3 startPosition;
    internal float startT;
    internal float debug;
    internal float t;
    internal float startAngle;

    public float T => t;

    public float CurrentAngle => currentAngle;

    /// <summary>The last swing factor: 0 at the start, up to <see cref="Overshoot"/> at the target.</summary>
    public float LastSwingFactor => debug;

    protected override void OnEnable() => startT = debug;

    protected override void Start()
    {
        startPosition = Transform.Position;
        startAngle = Positive(Transform.EulerAngles.Y);
    }

    /// <summary>Switches the platform back on when it has stopped; scene events call it.</summary>
    public void EnableIfDisabled()
    {
        if (!Enabled)
            Enabled = true;
    }

    protected override void FixedUpdate()
    {
        float dt = Time.FixedDeltaTime;
        if (rotationAxis != 0f)
        {
            currentAngle += dt * rotationAxis;
            TurnTo(currentAngle);
        }
        if (movePosition != null && !Swing(dt))
            return;
        if (bezierCurve != null && bezierCurve.HasPoints)
            FollowPath(dt);
    }

    // False when a one-way trip has just ended and the platform switched itself off.
    private bool Swing(float dt)
    {
        moveTime += dt;
        float b = SwingFactor(moveTime, moveSpeed);
        debug = b;
        bool stopped = false;
        if (inOneWay && b <= Rest && startT >= Rest)
        {
            Enabled = false;
            b = 0f;
            stopped = true;
        }
        else if (b > Rest)
        {
            startT = 1f;
        }
        if (moveSound != null && b > 0f && b < 1f && !moveSound.IsPlaying)
            moveSound.Play();
        Move(Vector3.Lerp(startPosition, movePosition.Position, Mathf.Clamp01(b)));
        return !stopped;
    }

    private void FollowPath(float dt)
    {
        var p = bezierCurve.GetPointOnPath(t);
        var q = bezierCurve.GetPointOnPath(t + LookAhead);
        var d = q - p;
        if (enableRotation && d.Length() > 0.00001f)
            TurnTo(startAngle - MathF.Atan2(d.Z, d.X) / Mathf.Deg2Rad);
        Move(p);
        if (flyToStart)
        {
            if (t < 1f)
                t += speed * 20f * dt;
        }
        else
        {
            t += speed * dt;
            if (t > 1f)
                t -= 1f;
        }
    }

    /// <summary>
    /// How far out a swing is after <paramref name="seconds"/>: 0 at the start, rising to 1.2 at the far end,
    /// so the platform rests at its target while the factor is 1 or more and briefly at both ends.
    /// </summary>
    public static float SwingFactor(float seconds, float phasePerSecond)
    {
        float s = MathF.Sin(seconds * phasePerSecond - MathF.PI * 0.5f);
        if (MathF.Abs(s) >= FlatEnds)
            s = MathF.Sign(s);
        float a = (s + 1f) * 0.5f;
        return a >= 0f ? MathF.Min(a, 1f) * Overshoot : 0f;
    }

    // Keeps the current tilt (made positive) and sets the yaw.
    private void TurnTo(float yaw)
    {
        var euler = Transform.EulerAngles;
        Rotate(QuaternionUtil.Euler(Positive(euler.X), yaw, Positive(euler.Z)));
    }

    private static float Positive(float degrees) => degrees < 0f ? degrees + 360f : degrees;
}
