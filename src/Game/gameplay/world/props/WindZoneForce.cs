/*
 * Adds a smoothed wind push to a character from inside that character's own pre-simulation event.
 * Entering the trigger picks the actor and hooks WindStep to it; leaving only clears _inside, so
 * WindStep keeps running while the wind fades. When the smoothed wind is nearly zero, WindStep
 * unhooks itself and forgets the actor. Coming back before then simply raises the target again on
 * the same subscription.
 */
using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Gameplay.World;

/// <summary>
/// A zone of wind that pushes one character at a time: the push builds up smoothly while the character is
/// inside and dies away after it leaves, and the zone lets go of the character only once the wind has died.
/// </summary>
public class WindZoneForce : SceneComponent
{
    public enum WindMode
    {
        FullVelocity = 0,
        PlanarOnly = 1,
        VerticalOnly = 2,
        AirOnlyPlanar = 3,
        AirOnlyFull = 4,
    }

    /// <summary>
    /// Compared with a squared length, so the wind counts as dead below a speed of about 0.032.
    /// </summary>
    public const float DecayThreshold = 0.001f;

    // Set by the level.
    internal WindMode mode;
    internal Vector3 localDirection = Vector3.UnitZ;
    internal float force = 10f;
    internal float smoothSpeed = 5f;

    private CharacterActor _actor;
    private Vector3 _smoothVelocity;
    private bool _inside;
    private bool _isSubscribed;
    private Action<float> _windStep;

    public CharacterActor TrackedActor => _actor;

    public Vector3 SmoothVelocity => _smoothVelocity;

    public bool IsInside => _inside;

    public bool IsSubscribed => _isSubscribed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null)
            return;
        var actor = other.SceneObject.GetComponentInParent<CharacterActor>();
        if (actor == null)
            return;
        // A different character takes the zone over, so the former one must lose the handler first
        // or both would drive WindStep.
        if (_isSubscribed && _actor != actor && _actor != null)
            _actor.OnPreSimulation -= _windStep;
        if (_actor != actor)
            _isSubscribed = false;
        _actor = actor;
        _inside = true;
        // Skipped when the same actor returns while its wind is still fading; a second
        // subscription would push it twice per step.
        if (!_isSubscribed)
        {
            _windStep ??= WindStep;
            _actor.OnPreSimulation += _windStep;
            _isSubscribed = true;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other == null || _actor == null)
            return;
        // Another character leaving must not end the wind for the tracked one.
        if (other.SceneObject.GetComponentInParent<CharacterActor>() == _actor)
            _inside = false;
    }

    protected override void OnDestroy() => Unhook();

    private void WindStep(float dt)
    {
        if (_actor == null)
        {
            Unhook();
            return;
        }
        // The direction is normalised and turned with the zone, so only force sets the strength; a
        // zero direction gives no wind.
        var target = _inside ? Vector3.Transform(VectorUtil.NormalizedOrZero(localDirection), Transform.Rotation) * force : Vector3.Zero;
        // Closes a share of the gap each step: smoothSpeed 5 and dt 0.02 cover a tenth of what is
        // left. The clamp stops a long step from overshooting.
        _smoothVelocity = Vector3.Lerp(_smoothVelocity, target, Mathf.Clamp01(smoothSpeed * dt));
        if (!_inside && _smoothVelocity.LengthSquared() < DecayThreshold)
        {
            _smoothVelocity = Vector3.Zero;
            // Must come before the actor is cleared, since Unhook needs the reference to remove
            // the handler.
            Unhook();
            _actor = null;
            return;
        }
        // Scaled by dt, the wind acts as an acceleration: at a full force of 10 and dt 0.02 each
        // step adds 0.2 to the speed.
        var push = _smoothVelocity * dt;
        switch (mode)
        {
            case WindMode.FullVelocity:
                _actor.Velocity += push;
                break;
            case WindMode.PlanarOnly:
                _actor.PlanarVelocity += push;
                break;
            case WindMode.VerticalOnly:
                _actor.VerticalVelocity += push;
                break;
            // The air-only modes skip the push on the ground, though the smoothing above goes on
            // there.
            case WindMode.AirOnlyPlanar:
                if (!_actor.IsGrounded)
                    _actor.PlanarVelocity += push;
                break;
            case WindMode.AirOnlyFull:
                if (!_actor.IsGrounded)
                    _actor.Velocity += push;
                break;
        }
    }

    // A destroyed actor still holds its handler list; removing from it is harmless and keeps the zone's flag true.
    private void Unhook()
    {
        if (_isSubscribed && !ReferenceEquals(_actor, null) && _windStep != null)
            _actor.OnPreSimulation -= _windStep;
        _isSubscribed = false;
    }
}
