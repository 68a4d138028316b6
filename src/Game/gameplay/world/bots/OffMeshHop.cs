using System.Numerics;

namespace Game.Gameplay.World.Bots;

/// <summary>The ballistic arc a bot follows across an off-mesh link: up to an apex above the higher end, then down onto the far end.</summary>
public struct OffMeshHop
{
    public const float Gravity = 9.81f;

    public Vector3 Start;
    public Vector3 End;

    /// <summary>Horizontal velocity (y is 0).</summary>
    public Vector3 Vx;

    /// <summary>Vertical launch speed.</summary>
    public float Vy;

    public float Duration;

    public static OffMeshHop Plan(Vector3 start, Vector3 end, float apexHeight)
    {
        float apex = MathF.Max(start.Y, end.Y) + apexHeight;
        float vy = MathF.Sqrt(2f * Gravity * MathF.Max(0f, apex - start.Y));
        float duration = vy / Gravity + MathF.Sqrt(2f * MathF.Max(0f, apex - end.Y) / Gravity);
        var vx = duration > 1e-5f ? new Vector3((end.X - start.X) / duration, 0f, (end.Z - start.Z) / duration) : Vector3.Zero;
        return new OffMeshHop { Start = start, End = end, Vx = vx, Vy = vy, Duration = duration };
    }

    /// <summary>The point on the arc <paramref name="time"/> seconds after the launch (held at the end after the duration).</summary>
    public readonly Vector3 PositionAt(float time)
    {
        float t = MathF.Min(MathF.Max(0f, time), Duration);
        return Start + new Vector3(Vx.X * t, Vy * t - 0.5f * Gravity * t * t, Vx.Z * t);
    }
}
