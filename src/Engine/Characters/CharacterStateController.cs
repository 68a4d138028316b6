/*
 * Decides which of a character's states is current and when its hooks run. Other code queues
 * transitions, and FixedUpdate tries them after the brain has acted and the current state has had
 * its exit check, so a state accepted there is updated in the same tick. The two simulation
 * handlers are subscribed to the actor's events and forward to whichever state is current when the
 * events fire. Exceptions from state hooks are logged here, so a failing state does not stop the
 * tick.
 */
using System.Numerics;

namespace Engine.Characters;

/// <summary>
/// A character's state machine. Each physics tick (FixedUpdate) it runs the brain, turns the movement
/// action into a world direction (<see cref="InputMovementReference"/>) using the movement reference,
/// applies queued transitions and updates the current state; the actor then moves in the physics step,
/// calling the state's pre- and post-simulation hooks around the move.
/// </summary>
public sealed class CharacterStateController : SceneComponent
{
    private readonly Queue<CharacterState> _queue = new();
    /// <summary>
    /// The delegates are created once and reused for subscribing and unsubscribing, so moving to
    /// another actor allocates no new ones.
    /// </summary>
    private readonly Action<float> _pre;
    private readonly Action<float> _post;
    private CharacterActor _actor;
    /// <summary>
    /// The actor whose events currently hold the handlers. It is kept apart from _actor so the
    /// handlers come off the right object when the lookup yields a different one.
    /// </summary>
    private CharacterActor _subscribed;
    private CharacterBrain _brain;

    public CharacterStateController()
    {
        _pre = PreSimulation;
        _post = PostSimulation;
    }

    public MovementReferenceMode MovementReferenceMode { get; set; } = MovementReferenceMode.World;

    /// <summary>The transform (usually the camera) that <see cref="MovementReferenceMode.External"/> steers by.</summary>
    public Transform ExternalReference { get; set; }

    /// <summary>The state entered first; when null, the first state found on the character.</summary>
    public CharacterState InitialState { get; set; }

    public CharacterState CurrentState { get; private set; }

    public CharacterState PreviousState { get; private set; }

    /// <summary>The world direction (length up to 1) the movement action asks for this tick.</summary>
    public Vector3 InputMovementReference { get; private set; }

    public Vector3 MovementReferenceForward { get; private set; } = Vector3.UnitZ;

    public Vector3 MovementReferenceRight { get; private set; } = Vector3.UnitX;

    public CharacterActor CharacterActor
    {
        get
        {
            if (_actor == null) _actor = CharacterParts.Find<CharacterActor>(this);
            return _actor;
        }
    }

    /// <summary>The character's brain (added to this object when the character has none).</summary>
    public CharacterBrain CharacterBrain
    {
        get
        {
            if (_brain == null)
            {
                _brain = CharacterParts.Find<CharacterBrain>(this);
                if (_brain == null) _brain = AddComponent<CharacterBrain>();
            }
            return _brain;
        }
    }

    /// <summary>Asks to switch to the state of type T on the character at the next tick.</summary>
    public void EnqueueTransition<T>() where T : CharacterState
    {
        var state = GetState<T>();
        if (state != null) _queue.Enqueue(state);
    }

    /// <summary>
    /// Null is ignored. Requests are tried in the order they were queued, and one that is refused
    /// is dropped, not retried.
    /// </summary>
    public void EnqueueTransition(CharacterState state)
    {
        if (state != null) _queue.Enqueue(state);
    }

    /// <summary>Switches now, without asking the state.</summary>
    public void ForceState(CharacterState state)
    {
        if (state == null || ReferenceEquals(state, CurrentState)) return;
        // The queue is left alone, so transitions already waiting are still tried at the next tick
        // and may replace the forced state.
        Switch(state, Time.DeltaTime);
    }

    public T GetState<T>() where T : CharacterState => CharacterParts.Find<T>(this);

    /// <summary>The movement action that asks for a world direction under the current reference.</summary>
    public Vector2 ToMovementAction(Vector3 worldDirection)
    {
        // Refreshes the axes first, because an AI brain can call this during its tick, before
        // FixedUpdate has updated them. Any part of the direction along the character's up is lost
        // in the dot products.
        UpdateReference();
        return new Vector2(Vector3.Dot(worldDirection, MovementReferenceRight), Vector3.Dot(worldDirection, MovementReferenceForward));
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    protected override void FixedUpdate()
    {
        float dt = Time.DeltaTime;
        // Repeated each tick to catch an actor that was missing or different when this component
        // was enabled.
        Subscribe();
        if (CurrentState == null) EnterInitialState(dt);
        var brain = CharacterBrain;
        // The brain goes first so that an AI's movement is used in this tick rather than the next.
        brain.Tick(dt);
        UpdateReference();
        var move = brain.CharacterActions.Movement.Value;
        InputMovementReference = MovementReferenceRight * move.X + MovementReferenceForward * move.Y;

        var current = CurrentState;
        if (current != null && current.IsActiveAndEnabled) Safe(current, static (s, t) => s.CheckExitTransition(), dt);
        // Transitions queued by enter or exit hooks during this loop are handled in the same tick.
        // Each candidate is checked against the state current at that moment, which an earlier
        // entry may just have changed.
        while (_queue.Count > 0)
        {
            var next = _queue.Dequeue();
            if (next == null || ReferenceEquals(next, CurrentState) || !next.IsActiveAndEnabled) continue;
            bool accepted;
            try { accepted = next.CheckEnterTransition(CurrentState); }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{next.GetType().Name}.CheckEnterTransition on '{next.Name}'");
                // A check that throws counts as a refusal.
                accepted = false;
            }
            if (accepted) Switch(next, dt);
        }
        // Read again because the queue may have switched states.
        current = CurrentState;
        if (current != null && current.IsActiveAndEnabled) Safe(current, static (s, t) => s.UpdateBehaviour(t), dt);
        // Edges are consumed last, so the exit check and the update both see a press.
        brain.AfterTick();
    }

    /// <summary>
    /// Prefers NormalMovement over other states when InitialState is unset, and skips the enter
    /// check. If nothing is found, CurrentState stays null and the next tick tries again.
    /// </summary>
    private void EnterInitialState(float dt)
    {
        var first = InitialState;
        if (first == null) first = CharacterParts.Find<NormalMovement>(this);
        if (first == null) first = CharacterParts.Find<CharacterState>(this);
        if (first != null) Switch(first, dt);
    }

    /// <summary>
    /// During the exit hook CurrentState is still the old state; during the enter hook it is
    /// already the new one. A hook that throws does not undo the switch. The first state is entered
    /// with a null previous state.
    /// </summary>
    private void Switch(CharacterState next, float dt)
    {
        var previous = CurrentState;
        if (previous != null)
        {
            try { previous.ExitBehaviour(dt, next); }
            catch (Exception ex) { Log.Exception(ex, $"{previous.GetType().Name}.ExitBehaviour on '{previous.Name}'"); }
        }
        PreviousState = previous;
        CurrentState = next;
        try { next.EnterBehaviour(dt, previous); }
        catch (Exception ex) { Log.Exception(ex, $"{next.GetType().Name}.EnterBehaviour on '{next.Name}'"); }
    }

    private void UpdateReference()
    {
        var actor = CharacterActor;
        var up = actor == null ? Vector3.UnitY : actor.Up;
        Vector3 forward;
        switch (MovementReferenceMode)
        {
            case MovementReferenceMode.External when ExternalReference != null:
                forward = ExternalReference.Forward;
                // A camera looking nearly along up has almost no horizontal forward, so its own up
                // vector is used. Looking straight down, the dot product is -1 and the factor
                // becomes +1; looking straight up, it becomes -1.
                if (MathF.Abs(Vector3.Dot(forward, up)) > 0.99f) forward = ExternalReference.Up * -MathF.Sign(Vector3.Dot(forward, up));
                break;
            case MovementReferenceMode.Character when actor != null:
                forward = actor.Forward;
                break;
            // Also reached when the chosen mode lacks its external transform or actor.
            default:
                forward = Vector3.UnitZ;
                if (MathF.Abs(Vector3.Dot(forward, up)) > 0.99f) forward = Vector3.UnitX;
                break;
        }
        // Flattening shortens a tilted vector, so it is normalized again: with up (0,1,0), forward
        // (0,-0.6,0.8) becomes (0,0,0.8), then (0,0,1). Otherwise camera pitch would slow the
        // character.
        forward = Geometry.SafeNormalize(VectorUtil.ProjectOnPlane(forward, up), Vector3.UnitZ);
        MovementReferenceForward = forward;
        // The order of the operands sets the sign: up (0,1,0) and forward (0,0,1) give right
        // (1,0,0).
        MovementReferenceRight = Vector3.Cross(up, forward);
    }

    private void PreSimulation(float dt)
    {
        var s = CurrentState;
        if (s != null && s.IsActiveAndEnabled) Safe(s, static (st, t) => st.PreCharacterSimulation(t), dt);
    }

    private void PostSimulation(float dt)
    {
        var s = CurrentState;
        if (s != null && s.IsActiveAndEnabled) Safe(s, static (st, t) => st.PostCharacterSimulation(t), dt);
    }

    /// <summary>
    /// The state is passed as an argument so callers can use static lambdas, which capture nothing.
    /// </summary>
    private static void Safe(CharacterState state, Action<CharacterState, float> call, float dt)
    {
        try { call(state, dt); }
        catch (Exception ex) { Log.Exception(ex, $"{state.GetType().Name} on '{state.Name}'"); }
    }

    private void Subscribe()
    {
        var actor = CharacterActor;
        if (actor == null || ReferenceEquals(actor, _subscribed)) return;
        Unsubscribe();
        actor.OnPreSimulation += _pre;
        actor.OnPostSimulation += _post;
        _subscribed = actor;
    }

    private void Unsubscribe()
    {
        // Compares the bare reference, so the handlers are removed whatever == means for
        // components.
        if (ReferenceEquals(_subscribed, null)) return;
        _subscribed.OnPreSimulation -= _pre;
        _subscribed.OnPostSimulation -= _post;
        _subscribed = null;
    }
}
