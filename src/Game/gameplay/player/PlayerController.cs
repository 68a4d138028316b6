/*
 * Turns input, hits and special moves into calls on the player's movement, body, stun and ability
 * components. Awake builds the event handlers, which OnEnable and Start then subscribe. A hit
 * travels from the damage handler's events through TakeDamage to the body and the stun, and the
 * stun effect's own event comes back into SetStunEffect. Free fall, flight, seats and the cannon
 * all go through SetMovementEnabled to take the character from its actor or give it back, and each
 * then prepares the rigid body for its own needs.
 */
using System.Collections;
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Engine.UI;
using Game.Core;
using Game.Modes.Parkour;
using Game.Services;

namespace Game.Gameplay.Player;

/// <summary>
/// The glue on the main-mode player. Walking, running and jumping belong to the character actor and its
/// normal-movement state, fed from the shared input data; this adds the ability fired from the "Ability"
/// action, hits and stun, free fall (the rigid body falls on its own while the actor is off), the cannon
/// launch, switching into and out of vehicle flight, teleports, and the part-collected event for every
/// part the body gets.
/// </summary>
public class PlayerController : SceneComponent
{
    public const string HitPlayerEvent = "Hit_Player";
    public const string GroundedParam = "Grounded";
    /// <summary>
    /// Frame time is counted down from this value; the distance still left at the end is covered by
    /// a snap to the shot position.
    /// </summary>
    private const float CannonApproachSeconds = 0.1f;
    private const float CannonShotDelaySeconds = 1.1f;
    /// <summary>
    /// Stick lengths below this count as no input. For example (0.05, 0.05), about 0.07 long, is
    /// ignored, while (0.3, 0) counts.
    /// </summary>
    private const float InputThreshold = 0.1f;

    // Set by the player's template.
    internal Body body;
    internal Flying flying;
    internal PlayerAnimator playerAnimator;
    internal Trails trails;
    internal PlayerWin playerWin;
    internal WayCompasArrow compas;
    internal Transform botTutorialPos;
    internal NormalMovement normalMovement;
    internal CharacterActor characterActor;
    internal InputHandler inputHandler;
    internal InputData inputData;
    internal Animator actorAnimator;
    internal AbilityController _abilityController;
    internal StunEffect _stunEffect;
    internal DamageHandler _damageHandler;
    internal ImmortalEffect _immortalEffect;
    internal BoolVariable isShieldBoosterOn;
    internal EnemyDetected _enemyDetected;

    private Rigidbody _rb;
    private OnScreenStick _joystick;
    private bool _isStun;
    /// <summary>
    /// Never true together with _isFlying: SetFreeFall refuses to start during flight, and
    /// SetFlying ends a free fall before it sets its own flag.
    /// </summary>
    private bool _isFreeFall;
    private bool _isFlying;
    /// <summary>
    /// Set before the cannon routine starts and cleared on its last step, so a second entry cannot
    /// start another routine over the first.
    /// </summary>
    private bool inCannon;
    private CannonTrigger cannon;
    /// <summary>
    /// Remembers that Start really subscribed, so OnDestroy removes the handler only if it was
    /// added.
    /// </summary>
    private bool _listensToBody;
    private Action _takeDamage;
    private Action<Vector3> _takeForceDamage;
    private Action<bool> _setStun;
    private Action _hideAttackButton;
    private Action<Body, BodyPart> _onBodyPartAttached;

    public Body Body => body;

    public Flying Flying => flying;

    public PlayerAnimator Animator => playerAnimator;

    public Trails Trails => trails;

    public PlayerWin PlayerWin => playerWin;

    public WayCompasArrow Compas => compas;

    public Transform BotTutorialPos => botTutorialPos;

    public CharacterActor CharacterActor => characterActor;

    public NormalMovement NormalMovement => normalMovement;

    public bool IsStun => _isStun;

    public bool IsFreeFall => _isFreeFall;

    public bool IsFlying => _isFlying;

    public bool InCannon => inCannon;

    /// <summary>The on-screen stick the sitting places also read; taken from the on-screen buttons when none was handed over.</summary>
    public OnScreenStick Joystick
    {
        get => _joystick;
        set => _joystick = value;
    }

    protected override void Awake()
    {
        // The field's type picks the overload: the plain Action binds TakeDamage(), the Action of
        // Vector3 below binds TakeDamage(Vector3).
        _takeDamage = TakeDamage;
        _takeForceDamage = TakeDamage;
        _setStun = SetStunEffect;
        _hideAttackButton = HideAttackButton;
        _onBodyPartAttached = OnBodyPartAttached;
    }

    protected override void Start()
    {
        _rb = characterActor != null ? characterActor.Rigidbody : GetComponent<Rigidbody>();
        if (_joystick == null)
            _joystick = FindJoystick();
        if (body != null)
        {
            // Subscribed here and released in OnDestroy, not with the enable pair, so parts
            // attached while this component is disabled still raise the collected event.
            body.BodyPartAttached += _onBodyPartAttached;
            _listensToBody = true;
        }
        if (_enemyDetected != null)
            _enemyDetected.SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (_damageHandler != null)
        {
            _damageHandler.OnTakeDamage += _takeDamage;
            _damageHandler.OnTakeForceDamage += _takeForceDamage;
        }
        if (_stunEffect != null)
            _stunEffect.OnStunEffect += _setStun;
        if (_abilityController != null)
            _abilityController.OnAbilityDeactivate += _hideAttackButton;
        // Every enable starts with the ability button hidden; ChangeAbility shows it.
        SetPlayerClampButton(false);
    }

    protected override void OnDisable()
    {
        if (_damageHandler != null)
        {
            _damageHandler.OnTakeDamage -= _takeDamage;
            _damageHandler.OnTakeForceDamage -= _takeForceDamage;
        }
        if (_stunEffect != null)
            _stunEffect.OnStunEffect -= _setStun;
        if (_abilityController != null)
            _abilityController.OnAbilityDeactivate -= _hideAttackButton;
    }

    protected override void OnDestroy()
    {
        if (_listensToBody && body != null)
            body.BodyPartAttached -= _onBodyPartAttached;
        _listensToBody = false;
    }

    protected override void Update()
    {
        if (inputHandler == null)
            return;
        if (inputHandler.GetBool(WebInputService.AbilityAction))
            UseAbility();
        // Pressing jump during a free fall ends it and hands the character back to its actor.
        if (_isFreeFall && inputHandler.GetBool(WebInputService.JumpAction))
            SetFreeFall(false);
    }

    public void UseAbility()
    {
        // Checked before anything else, so a stunned player sends no shoot event, feels no haptic
        // and fires nothing.
        if (_isStun)
            return;
        EventBus.Execute(new PlayerShootEvent());
        HapticWrapper.PlayPreset(PresetType.MediumImpact);
        if (_abilityController != null)
            _abilityController.UseAbility();
    }

    /// <summary>Takes the weapon of a map weapon place: shows the ability button and readies the ability.</summary>
    public void ChangeAbility(AbilityType type)
    {
        SetPlayerClampButton(true);
        // SetAbility also deactivates the abilities that were not chosen, so a JumpAbility still
        // in mid-air lands its shock at once. It does not raise OnAbilityDeactivate, so the button
        // shown above stays visible.
        if (_abilityController != null)
            _abilityController.SetAbility(type);
        if (_enemyDetected != null)
            _enemyDetected.SceneObject.SetActive(true);
        var factory = ServiceLocator.Get<GameFactory>();
        if (factory != null && factory.Tutorial != null)
            factory.Tutorial.TrySpawnTutorialBot();
    }

    public void HideAttackButton() => SetPlayerClampButton(false);

    /// <summary>The shield booster or a running invulnerability.</summary>
    public bool IsImmortal()
        => (isShieldBoosterOn != null && isShieldBoosterOn.Value) || (_immortalEffect != null && _immortalEffect.IsImmortal)
            || IsRoundWon;

    /// <summary>A won round takes no more hits or deaths.</summary>
    public bool IsRoundWon => playerWin != null && playerWin.IsRoundWon;

    /// <summary>A hit that gets through costs a random worn part and stuns, and makes the player immune for a while.</summary>
    public void TakeDamage()
    {
        if (IsImmortal())
            return;
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(HitPlayerEvent);
        HapticWrapper.PlayPreset(PresetType.MediumImpact);
        if (_immortalEffect != null)
            _immortalEffect.StartImmortalEffect();
        // The part must go before SetStunEffect(true) below, because that call turns off the
        // body's permission to drop parts.
        if (body != null)
            body.DropRandomPart();
        if (_stunEffect != null)
            _stunEffect.StartStun();
        // Applies the stun directly. Within this class only the OnStunEffect subscription lifts
        // it, by passing false.
        SetStunEffect(true);
    }

    public void TakeDamage(Vector3 force)
    {
        // Checked before the push, so an immune player is not shoved either. TakeDamage() below
        // repeats the check for hits that come without a force.
        if (IsImmortal())
            return;
        if (_rb != null)
        {
            _rb.AddForce(force, ForceMode.Impulse);
            _rb.Drag = 3f;
        }
        TakeDamage();
    }

    /// <summary>
    /// Start and end of a stun are mirror images: while it lasts the player can neither move nor
    /// drop parts, and false restores both. The actor's velocity is zeroed both ways, so no earlier
    /// motion carries over.
    /// </summary>
    public void SetStunEffect(bool isStun)
    {
        _isStun = isStun;
        if (body != null)
            body.SetCanDropDetails(!isStun);
        if (normalMovement != null)
            normalMovement.CanMove = !isStun;
        if (characterActor != null)
            characterActor.Velocity = Vector3.Zero;
    }

    /// <summary>Hands the character to the rigid body's own fall, or back to the actor.</summary>
    public void SetFreeFall(bool isFreeFall)
    {
        // Only starting is refused during flight; a call with false always goes through.
        if (isFreeFall && _isFlying)
            return;
        _isFreeFall = isFreeFall;
        // Keeps the heading and drops the tilt: angles of (30, 90, 10) become (0, 90, 0), so the
        // actor gets an upright character back.
        var yaw = Transform.EulerAngles.Y;
        Transform.Rotation = QuaternionUtil.Euler(0f, yaw, 0f);
        if (actorAnimator != null)
            actorAnimator.SetBool(GroundedParam, !isFreeFall);
        SetMovementEnabled(!isFreeFall);
        if (_rb == null)
            return;
        // A seat may have left the body kinematic, and a kinematic body ignores gravity and
        // forces.
        _rb.IsKinematic = false;
        // Gravity is on only while the body falls by itself.
        _rb.UseGravity = isFreeFall;
        _rb.Interpolation = isFreeFall ? RigidbodyInterpolation.Interpolate : RigidbodyInterpolation.None;
    }

    public void SetFlying(bool isFlying)
    {
        // Ending the free fall first also turns gravity off, which nothing below does.
        if (isFlying && _isFreeFall)
            SetFreeFall(false);
        _isFlying = isFlying;
        Transform.Rotation = Quaternion.Identity;
        SetMovementEnabled(!isFlying);
        if (_rb == null)
            return;
        _rb.IsKinematic = false;
        // Cleared before the push, so take-off does not depend on earlier speed.
        _rb.Velocity = Vector3.Zero;
        if (isFlying)
        {
            Transform.Position += Vector3.UnitY * 2f;
            // VelocityChange ignores mass: from rest the player rises at 5 units per second, after
            // the 2-unit lift above.
            _rb.AddForce(Vector3.UnitY * 5f, ForceMode.VelocityChange);
        }
        _rb.Interpolation = isFlying ? RigidbodyInterpolation.Interpolate : RigidbodyInterpolation.None;
    }

    /// <summary>Gives the character to a seat (off) or back to the player (on).</summary>
    public void SetPlayerControl(bool isEnabled)
    {
        SetMovementEnabled(isEnabled);
        if (_rb == null)
            return;
        // A kinematic body is not moved by physics, so it stays where the seat puts it.
        _rb.IsKinematic = !isEnabled;
        _rb.Interpolation = isEnabled ? RigidbodyInterpolation.Interpolate : RigidbodyInterpolation.None;
    }

    public void EnterCannon(CannonTrigger cannonTrigger)
    {
        if (_isFlying || inCannon || cannonTrigger == null)
            return;
        cannon = cannonTrigger;
        inCannon = true;
        if (actorAnimator != null)
            actorAnimator.SetBool(GroundedParam, false);
        // With the actor off, it does not compete with the position the routine writes each frame.
        SetMovementEnabled(false);
        if (_rb != null)
            _rb.Velocity = Vector3.Zero;
        StartRoutine(CannonRoutine());
    }

    public void Teleport(Vector3 position)
    {
        if (characterActor != null)
            characterActor.Teleport(position);
        else
            Transform.Position = position;
    }

    /// <summary>Jumps the player off a seat, as a press of jump would.</summary>
    public void Jump()
    {
        if (inputData != null)
            inputData.Set(WebInputService.JumpAction, true);
    }

    public bool HasInputAxis()
    {
        // Either source is enough. The stick counts only while it is being dragged, so a leftover
        // output after release is ignored.
        if (inputHandler != null && inputHandler.GetVector2(WebInputService.MoveAction).Length() >= InputThreshold)
            return true;
        return _joystick != null && _joystick.IsDragging && _joystick.Output.Length() >= InputThreshold;
    }

    public bool HasJumpInput() => inputHandler != null && inputHandler.GetBool(WebInputService.JumpAction);

    public bool HasAbilityInput() => inputHandler != null && inputHandler.GetBool(WebInputService.AbilityAction);

    private static OnScreenStick FindJoystick()
    {
        var input = ServiceLocator.Get<WebInputService>();
        var buttons = input != null ? input.MobileButtons : null;
        // The scene is searched only when there are no on-screen buttons; if they exist, their
        // stick is taken as it is, even when null.
        return buttons != null ? buttons.Joystick : FindObjectOfType<OnScreenStick>();
    }

    private void OnBodyPartAttached(Body attachedTo, BodyPart part) => EventBus.Execute(new PlayerPartCollectedEvent(this, part));

    /// <summary>
    /// Runs in three stages: glide to the shot position, ride on it while the cannon turns, then
    /// launch into free fall.
    /// </summary>
    private IEnumerator CannonRoutine()
    {
        var shot = cannon.shotPosition;
        float approach = CannonApproachSeconds;
        while (approach > 0f)
        {
            // The share of the remaining distance covered this frame. At 0.02 s it is 0.2, so
            // about five frames cover some two thirds of the way; at 0.1 s or longer it is 1 and
            // the player arrives at once.
            float t = Math.Clamp(Time.DeltaTime * 10f, 0f, 1f);
            Transform.Position = Vector3.Lerp(Transform.Position, shot.Position, t);
            Transform.Rotation = QuaternionUtil.Slerp(Transform.Rotation, shot.Rotation, t);
            approach -= Time.DeltaTime;
            yield return null;
        }
        // Closes the remaining gap before parenting, so the player sits exactly on the shot
        // position and follows its motion from there.
        Transform.SetPositionAndRotation(shot.Position, shot.Rotation);
        Transform.SetParent(shot, true);
        cannon.StartRotateCannon();

        yield return new WaitForSeconds(CannonShotDelaySeconds);
        Transform.SetParent(null, true);
        Transform.Position = shot.Position;
        if (_rb != null)
            _rb.Velocity = Vector3.Zero;
        // Must come before the impulse: it makes the body non-kinematic and turns gravity on. The
        // rotation is reset afterwards because this call keeps the yaw.
        SetFreeFall(true);
        Transform.Rotation = Quaternion.Identity;
        // An impulse is divided by mass: a force of 20 on a mass of 2 adds 10 units per second
        // along the shot's forward direction.
        if (_rb != null)
            _rb.AddForce(shot.Forward * cannon.force, ForceMode.Impulse);
        inCannon = false;
    }

    /// <summary>
    /// Switches the movement state and the actor as a pair. Calls are not counted, so the latest
    /// one decides, whichever mode made it.
    /// </summary>
    private void SetMovementEnabled(bool enabled)
    {
        if (normalMovement != null)
            normalMovement.Enabled = enabled;
        if (characterActor != null)
            characterActor.Enabled = enabled;
    }

    private static void SetPlayerClampButton(bool isEnabled)
    {
        var input = ServiceLocator.Get<WebInputService>();
        if (input != null)
            input.SetPlayerClampButton(isEnabled);
    }
}
