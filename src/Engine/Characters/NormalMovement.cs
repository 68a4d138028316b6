using System.Numerics;

namespace Engine.Characters;

/// <summary>
/// Walking, running and jumping: the planar velocity approaches the movement direction times the speed
/// limit with the grounded or airborne acceleration, gravity pulls while not grounded, the jump action
/// jumps from the ground (and in the air while jumps remain), and the character turns towards where it
/// moves. Clearing <see cref="CanMove"/> ignores the movement and jump actions (the character stops, and
/// still falls).
/// </summary>
public sealed class NormalMovement : CharacterState
{
    private readonly HandlerList<Action> _groundedJump = new();
    private readonly HandlerList<Action> _airJump = new();
    private bool _jumpConsumed;
    private int _airJumpsLeft;

    public PlanarMovementParameters PlanarMovementParameters { get; } = new();

    public VerticalMovementParameters VerticalMovementParameters { get; } = new();

    public bool CanMove { get; set; } = true;

    /// <summary>Turn the character to face its movement direction.</summary>
    public bool TurnTowardsMovement { get; set; } = true;

    /// <summary>Degrees per second when turning towards the movement direction.</summary>
    public float TurnSpeed { get; set; } = 720f;

    public event Action OnGroundedJumpPerformed
    {
        add => _groundedJump.Add(value);
        remove => _groundedJump.Remove(value);
    }

    public event Action OnNotGroundedJumpPerformed
    {
        add => _airJump.Add(value);
        remove => _airJump.Remove(value);
    }

    public override void UpdateBehaviour(float dt)
    {
        var actor = CharacterActor;
        if (actor == null || !actor.IsActiveAndEnabled) return;
        var actions = CharacterActions;
        var controller = CharacterStateController;
        var input = CanMove && controller != null ? controller.InputMovementReference : Vector3.Zero;
        var planarParams = PlanarMovementParameters;
        var vertical = VerticalMovementParameters;

        float limit = actions.Run.Value ? planarParams.BoostSpeedLimit : planarParams.BaseSpeedLimit;
        var target = input * limit;
        actor.InputVelocity = target;
        var planar = actor.PlanarVelocity;
        bool speedingUp = target.LengthSquared() > planar.LengthSquared();
        float accel = actor.IsGrounded
            ? (speedingUp ? planarParams.StableGroundedAcceleration : planarParams.StableGroundedDeceleration)
            : (speedingUp ? planarParams.NotGroundedAcceleration : planarParams.NotGroundedDeceleration);
        actor.PlanarVelocity = VectorUtil.MoveTowards(planar, target, accel * dt);

        if (actor.IsGrounded) _airJumpsLeft = vertical.AvailableNotGroundedJumps;
        if (!actions.Jump.Value) _jumpConsumed = false;
        // A press released again before this tick still counts: the brain kept its start edge.
        bool jumpPressed = actions.Jump.Value || actions.Jump.Started;
        if (CanMove && jumpPressed && !_jumpConsumed)
        {
            if (actor.IsGrounded) Jump(actor, _groundedJump);
            else if (_airJumpsLeft > 0 && actions.Jump.Started)
            {
                _airJumpsLeft--;
                Jump(actor, _airJump);
            }
        }
        if (!actor.IsGrounded)
        {
            var up = actor.Up;
            float v = Vector3.Dot(actor.Velocity, up) - vertical.Gravity * dt;
            actor.VerticalVelocity = up * MathF.Max(v, -vertical.MaxFallSpeed);
        }

        if (TurnTowardsMovement && input.LengthSquared() > 1e-4f)
        {
            var up = actor.Up;
            var want = QuaternionUtil.LookRotation(input, up);
            actor.Rotation = QuaternionUtil.RotateTowards(actor.Rotation, want, TurnSpeed * dt);
        }
    }

    private void Jump(CharacterActor actor, HandlerList<Action> evt)
    {
        _jumpConsumed = true;
        actor.ForceNotGrounded();
        actor.VerticalVelocity = actor.Up * VerticalMovementParameters.JumpSpeed;
        Raise.Event(evt, this, "Jump");
    }
}
