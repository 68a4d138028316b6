using System.Numerics;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// Tells when a bot has made no headway for <see cref="StuckTime"/> seconds. Headway is measured from the
/// point where the bot last moved off, not from one update to the next, so a slow walk is never taken for
/// being stuck however short the updates are.
/// </summary>
public sealed class StuckWatchdog
{
    public const float StuckTime = 1.2f;

    private Vector3 _anchor;
    private bool _anchored;

    /// <summary>Seconds spent within <see cref="AIFollowPathBehaviour.MinMoveDistance"/> of one spot.</summary>
    public float Timer { get; set; }

    /// <summary>True once the bot has stood still long enough; the count then starts over.</summary>
    public bool Tick(Vector3 position, float dt)
    {
        if (!_anchored)
        {
            _anchor = position;
            _anchored = true;
            return false;
        }
        if (Vector3.Distance(position, _anchor) >= AIFollowPathBehaviour.MinMoveDistance)
        {
            _anchor = position;
            Timer = 0f;
            return false;
        }
        Timer += dt;
        if (Timer < StuckTime) return false;
        Reset();
        return true;
    }

    /// <summary>Forgets the count, for times when standing still is meant (stopped, locked, arrived).</summary>
    public void Reset()
    {
        Timer = 0f;
        _anchored = false;
    }
}
