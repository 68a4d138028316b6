/*
 * The seat's sit event only sets a flag, and Update reads it each frame to pick the target and the
 * speed: the end point while the player sits, the start point otherwise. A player who gets off
 * halfway therefore turns the lift round from where it is.
 */
using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>A lift that carries a player sitting on its seat to its end point and goes home when they get off.</summary>
public class PlatterLift : SceneComponent
{
    public const float ArriveDistance = 0.1f;

    // Set by the level.
    internal PlayerSitPlace sitPlace;
    internal Transform startPos;
    internal Transform endPos;
    internal float speed = 2f;
    internal float releaseSpeed = 4f;

    private bool _withPlayer;
    private Action<bool> _onSitChanged;

    public bool WithPlayer => _withPlayer;

    protected override void Awake()
    {
        _onSitChanged = OnSitChanged;
        if (sitPlace != null)
            sitPlace.OnPlayerSitChanged += _onSitChanged;
    }

    protected override void OnDestroy()
    {
        // Takes off the same delegate that Awake added, so the seat's event no longer calls a
        // destroyed lift.
        if (sitPlace != null)
            sitPlace.OnPlayerSitChanged -= _onSitChanged;
    }

    private void OnSitChanged(bool seated) => _withPlayer = seated;

    protected override void Update()
    {
        if (startPos == null || endPos == null)
            return;
        if (_withPlayer)
            MoveTowards(endPos.Position, speed);
        else
            MoveTowards(startPos.Position, releaseSpeed);
    }

    private void MoveTowards(Vector3 target, float rate)
    {
        var to = target - Transform.Position;
        float distance = to.Length();
        // Ends the trip within 0.1 of the target, so the lift rests just short of it; returning
        // here also keeps the division below away from a zero distance.
        if (distance <= ArriveDistance || distance <= 0.00001f)
            return;
        Transform.Position += to / distance * rate * Time.DeltaTime;
    }
}
