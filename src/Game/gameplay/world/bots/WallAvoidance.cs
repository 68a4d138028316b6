using System.Numerics;
using Engine;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// A bot's side-step along a wall it is about to walk into: once started it walks along the wall, to a
/// side chosen at random, for <see cref="AIFollowPathBehaviour.MaxAvoidTime"/> seconds.
/// </summary>
public sealed class WallAvoidance
{
    /// <summary>A wall closer than this ahead starts a side-step.</summary>
    public const float StartDistance = 0.6f;

    private Vector3 _wallNormal;
    private float _avoidTimer;
    private int _avoidSide = 1;

    public bool IsAvoiding { get; private set; }

    /// <summary>The way along the wall (unit length, or zero when the wall faces straight up or down).</summary>
    public Vector3 Direction { get; private set; }

    public Vector3 WallNormal => _wallNormal;

    /// <summary>
    /// Casts ahead of a bot at <paramref name="position"/> (feet) moving along <paramref name="direction"/>;
    /// true when a wall close enough started a side-step.
    /// </summary>
    public bool Check(Vector3 position, Vector3 up, Vector3 direction, float radius, float speed, float dt, LayerMask obstacles)
    {
        if (IsAvoiding || obstacles.Value == 0 || direction == Vector3.Zero) return false;
        float length = speed * dt * 1.5f + 0.3f;
        if (!Physics.SphereCast(position + up, radius, direction, out var hit, length, obstacles, QueryTriggerInteraction.Ignore)) return false;
        if (hit.Distance >= StartDistance) return false;
        _wallNormal = hit.Normal;
        _avoidSide = GameRandom.Value < 0.5f ? 1 : -1;
        Direction = VectorUtil.NormalizedOrZero(Vector3.Cross(_wallNormal, Vector3.UnitY)) * _avoidSide;
        IsAvoiding = true;
        _avoidTimer = AIFollowPathBehaviour.MaxAvoidTime;
        return true;
    }

    /// <summary>Counts the side-step down; it ends at zero.</summary>
    public void Tick(float dt)
    {
        if (!IsAvoiding) return;
        _avoidTimer -= dt;
        if (_avoidTimer <= 0f) IsAvoiding = false;
    }

    public void Stop() => IsAvoiding = false;
}
