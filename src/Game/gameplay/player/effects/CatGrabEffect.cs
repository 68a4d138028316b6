/*
 * Runs one grab as a state machine. Activate finds the player, actor and hook, switches the actor
 * off and settles the whole outcome with a single ray; UpdateLocal then plays it out, one phase
 * step per call. A hit goes through TurningToHit, Hit, Pulling, Pulled, Cooldown and Ready, while
 * a miss goes from TurningToHit to Missed and straight to Cooldown. The phases share one timer,
 * which each resets before handing over. Deactivate can cut in at any phase and gives back the
 * actor and the hook.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.UI;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// The grappling hook: aims along the camera, turns the player toward the aimed point, flies the hook out
/// and, on a hit, pulls the player along an arc to it; on a miss the hook flies to its reach and vanishes.
/// A cooldown of <see cref="Duration"/> follows, then the hook is back in the hand. Without an equipped
/// hook the activation is refused: the effect ends at once and the player keeps moving.
/// </summary>
public sealed class CatGrabEffect : IGameEffect
{
    public const float RotationDuration = 0.2f;

    private readonly CatGrabEffectSetup setup;
    private readonly int hitLayers;
    /// <summary>
    /// The constructor overwrites this and the pulling time, so the setup's values are the ones
    /// that count.
    /// </summary>
    private readonly float rayDistance = 50f;
    private readonly float pullingDuration = 3f;
    private readonly float hookFlightDuration;
    private readonly float hitOffset;
    private readonly float pullingAmplitude;
    private readonly Func<float, float> pullingCurve;

    /// <summary>
    /// The phase within a grab, kept apart from State, which stays Active through the cooldown
    /// until the Ready step has run.
    /// </summary>
    private GrabState _grabState = GrabState.Ready;
    /// <summary>
    /// Progress of the current phase from 0 to 1, not seconds; the cooldown counts down
    /// RemainingTime instead.
    /// </summary>
    private float timer;
    private bool hasHit;
    private Vector3 startPosition;
    private Quaternion startRotation = Quaternion.Identity;
    private Quaternion targetRotation = Quaternion.Identity;
    private Vector3 grabHitPosition;
    private Transform player;
    private CharacterActor characterActor;
    private GrabHookController hookController;

    /// <summary>
    /// The numbers and the curve are copied once, so later changes to them in the setup do not
    /// reach this effect, whereas names and icon are read from the setup on each access.
    /// </summary>
    public CatGrabEffect(CatGrabEffectSetup setup)
    {
        this.setup = setup;
        Id = setup.identifierContainer != null ? setup.identifierContainer.Id : GameEffectIdentifierMap.CatGrabEffectIdentifier;
        Duration = setup.effectDuration;
        hitLayers = setup.hitLayers;
        rayDistance = setup.distance;
        pullingDuration = setup.pullingDuration;
        hookFlightDuration = setup.hookFlightDuration;
        hitOffset = setup.hitOffset;
        pullingAmplitude = setup.pullingAmplitude;
        pullingCurve = setup.pullingCurve;
    }

    public int Id { get; }

    public string EffectName => setup.EffectName;

    public string EventName => setup.EventName;

    public string Description => setup.Description;

    public Sprite Icon => setup.Icon;

    public SceneObject View => null;

    /// <summary>
    /// Length of the cooldown alone. With the setup's defaults a miss takes about 0.2 + 0.3 + 3 =
    /// 3.5 seconds in all, and a hit up to about one second more for the pull.
    /// </summary>
    public float Duration { get; }

    public float RemainingTime { get; private set; }

    public EffectState State { get; private set; } = EffectState.Inactive;

    public bool IsAlive { get; private set; }

    public GrabState GrabState => _grabState;

    public Vector3 GrabHitPosition => grabHitPosition;

    public bool HasHit => hasHit;

    public IGameEffect Initialize() => this;

    /// <summary>
    /// Changes the phase only; timer, actor and hook stay as they are.
    /// </summary>
    public void SetState(GrabState state) => _grabState = state;

    public void Activate(IEffectProperties properties)
    {
        State = EffectState.Active;
        FindPlayer();
        // Checked before the actor is touched, so a refused activation leaves the player able to
        // move.
        if (player == null || characterActor == null || hookController == null)
        {
            Log.Warning("[CatGrabEffect] the grab hook is not equipped: nothing to grab with");
            State = EffectState.Inactive;
            IsAlive = false;
            return;
        }
        hasHit = false;
        timer = 0f;
        RemainingTime = Duration;
        // From here the effect writes the player's position and rotation itself. The end of a
        // miss, the Pulled step and Deactivate each switch the actor on again; a new way out must
        // do so too.
        characterActor.Velocity = Vector3.Zero;
        characterActor.Enabled = false;

        var camera = Camera.Main;
        var cameraTransform = camera != null ? camera.Transform : player;
        var direction = Vector3.Normalize(cameraTransform.Forward);
        var origin = cameraTransform.Position + direction * 0.5f;
        startPosition = player.Position;
        startRotation = player.Rotation;

        Vector3 facing;
        // Pick-up zones and other triggers are not surfaces to hold on to.
        if (Physics.Raycast(origin, direction, out var hit, rayDistance, hitLayers, QueryTriggerInteraction.Ignore))
        {
            Log.Info(string.Format("Hit detected at {0} {1}", hit.Point, hit.Collider != null ? hit.Collider.Name : string.Empty));
            // Stops short of the surface along the ray: with an offset of 0.5, a hit 10 units from
            // the ray's origin gives a point at 9.5.
            grabHitPosition = hit.Point - direction * hitOffset;
            facing = grabHitPosition - player.Position;
            hasHit = true;
        }
        else
        {
            facing = direction;
            // Measured from the player rather than the camera, as this is only where the hook
            // flies to.
            grabHitPosition = player.Position + direction * rayDistance;
        }
        // The player turns about the vertical axis only. Looking straight up or down on a miss
        // leaves almost no horizontal part to normalise, so the starting rotation is kept.
        facing.Y = 0f;
        if (facing.LengthSquared() >= 1e-10f)
            targetRotation = QuaternionUtil.LookRotation(Vector3.Normalize(facing), Vector3.UnitY);
        else
            targetRotation = startRotation;
        _grabState = GrabState.TurningToHit;
        IsAlive = true;
    }

    /// <summary>Stops the grab where it is: the player moves again and the hook is back in the hand.</summary>
    public void Deactivate()
    {
        // Read before the reset below, since it decides whether there is anything to give back.
        // The cooldown counts as mid-grab, because the hook is charged only after it.
        bool midGrab = _grabState != GrabState.Ready;
        State = EffectState.Inactive;
        IsAlive = false;
        timer = 0f;
        _grabState = GrabState.Ready;
        if (!midGrab)
            return;
        if (characterActor != null)
            characterActor.Enabled = true;
        if (hookController != null)
        {
            hookController.OnPulled();
            hookController.Charge();
        }
    }

    public void UpdateLocal()
    {
        if (State == EffectState.Inactive)
            return;
        float dt = Time.DeltaTime;
        switch (_grabState)
        {
            case GrabState.TurningToHit:
                // At 0.2 seconds for the turn, a tick of 0.05 adds about 0.25. The last tick may
                // overshoot, hence the cap at 1 in the Slerp.
                timer += dt / RotationDuration;
                if (player != null)
                    player.Rotation = QuaternionUtil.Slerp(startRotation, targetRotation, Math.Min(timer, 1f));
                if (timer >= 1f)
                {
                    Log.Info("TurningToHit Finish");
                    timer = 0f;
                    _grabState = hasHit ? GrabState.Hit : GrabState.Missed;
                }
                break;
            // The hook lands on the hit point, and a missed hook stays gone with its rope off.
            case GrabState.Hit:
                timer += Progress(dt, hookFlightDuration);
                if (timer >= 1f)
                {
                    timer = 0f;
                    Log.Info("Hit Finish");
                    // Progress is given as exactly 1, because the timer may have passed it, so the
                    // hook sits on the point before OnHit.
                    hookController.FlyHook(grabHitPosition, 1f);
                    hookController.OnHit();
                    _grabState = GrabState.Pulling;
                    break;
                }
                hookController.FlyHook(grabHitPosition, timer);
                break;
            case GrabState.Missed:
                timer += Progress(dt, hookFlightDuration);
                if (timer >= 1f)
                {
                    timer = 0f;
                    Log.Info("Hit Missed Finished");
                    hookController.OnMiss();
                    // A miss never moves the player, so control returns before the cooldown rather
                    // than after it.
                    characterActor.Enabled = true;
                    _grabState = GrabState.Cooldown;
                    break;
                }
                hookController.FlyHook(grabHitPosition, timer);
                break;
            case GrabState.Pulling:
                Pull(dt);
                break;
            case GrabState.Pulled:
                // Comes one update after Pull has put the player on the end point, so the actor
                // wakes at the final position.
                characterActor.Enabled = true;
                _grabState = GrabState.Cooldown;
                break;
            case GrabState.Cooldown:
                RemainingTime -= dt;
                if (RemainingTime <= 0f)
                {
                    Log.Info("Cooldown Finish");
                    _grabState = GrabState.Ready;
                }
                break;
            case GrabState.Ready:
                // Runs on the update after the cooldown ends; once State is Inactive, further
                // calls return at the top until the next Activate.
                hookController.Charge();
                State = EffectState.Inactive;
                IsAlive = false;
                break;
        }
    }

    /// <summary>
    /// Moves the player along the straight line by the curve and adds a sine lift by time. Halfway
    /// through a linear pull with amplitude 2.5, the player is at the midpoint raised by 2.5; at
    /// both ends the lift is about zero.
    /// </summary>
    private void Pull(float dt)
    {
        timer += Progress(dt, pullingDuration);
        float curve = pullingCurve != null ? pullingCurve(timer) : timer;
        float a = Math.Clamp(curve, 0f, 1f);
        float lift = pullingAmplitude * MathF.Sin(timer * MathF.PI);
        player.Position = startPosition + (grabHitPosition - startPosition) * a + Vector3.UnitY * lift;
        // The distance includes the lift, and coming within the hit offset ends the pull early;
        // either way the player is then set exactly on the end point.
        if (timer >= 1f || Vector3.Distance(player.Position, grabHitPosition) < hitOffset)
        {
            timer = 0f;
            player.Position = grabHitPosition;
            hookController.OnPulled();
            _grabState = GrabState.Pulled;
        }
    }

    // A phase of no length ends in its first tick.
    private static float Progress(float dt, float duration) => duration > 0f ? dt / duration : 1f;

    // Looked up again whenever the player object was replaced, and while the hook was not yet equipped.
    private void FindPlayer()
    {
        if (player == null || characterActor == null)
        {
            // All three are cleared together so that a hook of the former player is not used with
            // a new one. If no player is found they stay null, and Activate refuses.
            player = null;
            characterActor = null;
            hookController = null;
            var factory = ServiceLocator.Get<GameFactory>();
            if (factory == null || factory.Player == null)
                return;
            player = factory.Player.Transform;
            characterActor = factory.Player.GetComponent<CharacterActor>();
        }
        if (hookController == null && player != null)
        {
            var equipment = player.SceneObject.GetComponent<PlayerItemEquipment>();
            if (equipment != null)
                hookController = equipment.GrabHookControllerInstance;
        }
    }
}
