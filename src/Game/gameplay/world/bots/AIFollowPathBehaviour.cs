using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Navigation;

namespace Game.Gameplay.World.Bots;

/// <summary>
/// Steers a bot along the path-node graph: keeps one target node, asks the navigation agent for the way
/// there and turns the agent's desired velocity into the character's movement. It hops off-mesh links on
/// a scripted arc (one bot per link, through <see cref="OffMeshLinkManager"/>), side-steps walls, and
/// puts the bot back on its route when it falls off the mesh or stops making headway.
/// A stop asked for by the bot's controller (<see cref="StopMove"/>) lasts until <see cref="ResetMove"/>:
/// recoveries move a stopped bot back onto the mesh but never set it walking again.
/// </summary>
public sealed class AIFollowPathBehaviour : CharacterAIBehaviour
{
    public const float OffMeshWaitTimeout = 1f;
    public const float TargetLinkCheckInterval = 0.3f;
    public const float FallRecoverDelay = 0.3f;
    public const float JustFinishedOffMeshDelay = 0.35f;
    public const float MaxAvoidTime = 5f;
    public const float MinMoveDistance = 0.05f;

    /// <summary>How far the mesh may be from a point for the bot to count as on it.</summary>
    public const float MeshReach = 1f;

    private const float AvoidStuckHeadStart = 0.5f;

    /// <summary>How long a bot may stand on another character before it is put back on its route.</summary>
    public const float StepOffTimeout = 2f;

    private readonly List<Action> _targetChanged = new();
    private readonly StuckWatchdog _stuckWatchdog = new();
    private readonly FollowPathTrace _trace = new();
    private readonly WallAvoidance _avoidance = new();

    /// <summary>Walls the bot steers round; nothing by default.</summary>
    public LayerMask _obstacleLayers;

    public bool hasTarget;
    public Transform targetTransform;
    public Vector3 lastReachedPoint;
    public PathNode targetPoint;
    public PathNode checkpoint;

    public bool inputLock;
    public bool inputLockedByNodeCooldown;
    public float inputLockedByNodeCooldownTimer;
    public bool inputLockedByMinDistanceWait;
    public float minDistance;

    public bool inputModifierActive;
    public float modifyTimer;
    public float inputModifier;

    /// <summary>Horizontal distance to the target node.</summary>
    public float distance;

    public bool debug;

    private bool _isCanMove = true;
    public float reachDistance = 1f;

    public NavMeshAgent _agent;
    private CharacterStateController stateController;

    private bool _offMeshInProgress;
    private float _offMeshWaitTimer;
    private OffMeshHop _hop;
    private float _offMeshTime;
    private OffMeshLink _hopLink;
    private bool _justFinishedOffMesh;
    private float _justFinishedOffMeshTimer;
    public float OffMeshJumpApexHeight = 1f;

    private float _targetLinkCheckTimer;
    private float _debugHeartbeatTimer;
    private bool _isRecoveringFromFall;
    private float _fallRecoverTimer;
    private bool _pendingRepath;
    private float _onCharacterTimer;

    /// <summary>Raised whenever a target is set (also to none).</summary>
    public event Action OnTargetPointChanged
    {
        add { if (value != null) _targetChanged.Add(value); }
        remove { _targetChanged.Remove(value); }
    }

    public string debugString => _trace.Text;

    public bool IsCanMove => _isCanMove;

    public bool IsHopping => _offMeshInProgress;

    /// <summary>The link being hopped, or none.</summary>
    public OffMeshLink HopLink => _hopLink;

    /// <summary>Seconds spent at a link another bot is crossing.</summary>
    public float OffMeshWaitTime => _offMeshWaitTimer;

    public bool IsRecoveringFromFall => _isRecoveringFromFall;

    public bool IsAvoiding => _avoidance.IsAvoiding;

    public NavMeshAgent Agent => _agent;

    private Vector3 CharacterPosition
    {
        get
        {
            var actor = CharacterActor;
            return actor == null ? Transform.Position : actor.Position;
        }
    }

    // ---- creation ----

    protected override void Awake() => SetUp();

    private bool SetUp()
    {
        if (stateController == null)
        {
            stateController = CharacterStateController;
            if (stateController != null) stateController.MovementReferenceMode = MovementReferenceMode.World;
        }
        if (_agent != null) return true;
        _agent = GetComponent<NavMeshAgent>();
        if (_agent == null) return false;
        _agent.Speed = 3f;
        _agent.Acceleration = 10f;
        _agent.AngularSpeed = 120f;
        _agent.StoppingDistance = 0.5f;
        _agent.Radius = 0.35f;
        _agent.UpdatePosition = false;
        _agent.UpdateRotation = false;
        _agent.AutoTraverseOffMeshLink = false;
        return true;
    }

    protected override void OnDestroy()
    {
        // A bot removed in mid-air must not keep its link closed to every other bot.
        ReleaseHeldLink();
    }

    // ---- commands ----

    /// <summary>Heads for <paramref name="node"/> (or its alternative while its link is busy); none stops following.</summary>
    public void SetTargetPoint(PathNode node)
    {
        if (node != null && OffMeshLinkManager.IsLinkOccupied(node.offMeshLink))
        {
            var alternative = LinkAlternative(node);
            if (alternative != null) node = alternative;
        }
        targetPoint = node;
        hasTarget = node != null;
        if (debug) _trace.Line(hasTarget ? $"target {node.Name}" : "no target");
        RaiseTargetChanged();
        if (!hasTarget)
        {
            targetTransform = null;
            return;
        }
        if (node.waitForDistance)
        {
            inputLockedByMinDistanceWait = true;
            minDistance = node.minDistance;
        }
        if (node.modifyInput)
        {
            inputModifierActive = true;
            modifyTimer = node.modifyCooldown;
            inputModifier = node.inputModifier;
        }
        if (node.pauseInput)
        {
            inputLockedByNodeCooldown = true;
            inputLockedByNodeCooldownTimer = node.pauseInputCooldown;
        }
        reachDistance = node.reachDistance;
        targetTransform = node.Transform;
        distance = HorizontalDistance(CharacterPosition, node.Position);
    }

    /// <summary>Goes on along the path: a random branch of the target node.</summary>
    public void SetNextPathPoint()
    {
        if (!hasTarget) return;
        GoToRandom(targetPoint.Points);
    }

    /// <summary>Heads for a random escape branch of the target node (its ordinary branches when it has none).</summary>
    public void SetNextStartUpPoint()
    {
        if (!hasTarget) return;
        var escapes = targetPoint.StartUpPoints;
        GoToRandom(escapes != null && escapes.Count > 0 ? escapes : targetPoint.Points);
    }

    /// <summary>Heads for the branch of the target node that leads farthest from <paramref name="tornado"/>.</summary>
    public void SetPointOutTornado(Transform tornado)
    {
        if (!hasTarget || tornado == null) return;
        var points = targetPoint.Points;
        if (points == null || points.Count == 0) return;
        var from = CharacterPosition;
        var toTornado = VectorUtil.NormalizedOrZero(tornado.Position - from);
        PathNode best = null;
        float bestScore = float.NegativeInfinity;
        for (int i = 0; i < points.Count; i++)
        {
            var entry = points[i];
            if (entry == null) continue;
            float d = Vector3.Dot(toTornado, VectorUtil.NormalizedOrZero(entry.Position - from));
            if (d > 0f) continue;
            float score = (1f - d) * HorizontalDistance(entry.Position, tornado.Position);
            if (score <= bestScore) continue;
            bestScore = score;
            best = entry;
        }
        if (best != null) SetTargetPoint(best);
        else ProcessPointReached();
    }

    /// <summary>Stops the bot where it stands until <see cref="ResetMove"/>.</summary>
    public void StopMove()
    {
        _isCanMove = false;
        Halt();
        if (debug) _trace.Line("stop");
    }

    public void ResetMove()
    {
        _isCanMove = true;
        if (debug) _trace.Line("move");
    }

    // ---- the update ----

    public override void UpdateBehaviour(float dt)
    {
        var actor = CharacterActor;
        if (actor == null || !SetUp()) return;
        var agent = _agent;

        _targetLinkCheckTimer += dt;
        if (_targetLinkCheckTimer >= TargetLinkCheckInterval)
        {
            _targetLinkCheckTimer = 0f;
            if (hasTarget && !_offMeshInProgress && OffMeshLinkManager.IsLinkOccupied(targetPoint.offMeshLink))
            {
                var alternative = LinkAlternative(targetPoint);
                if (alternative != null && alternative != targetPoint)
                {
                    SetTargetPoint(alternative);
                    return;
                }
            }
        }

        if (_pendingRepath)
        {
            _pendingRepath = false;
            SetNextPathPoint();
            return;
        }

        if (StepOffCharacter(actor, dt)) return;
        NavMeshSafetyCheck(actor);

        if (_justFinishedOffMesh)
        {
            _justFinishedOffMeshTimer -= dt;
            if (_justFinishedOffMeshTimer <= 0f) _justFinishedOffMesh = false;
        }

        if (debug) Heartbeat(dt);

        if (_isRecoveringFromFall)
        {
            _fallRecoverTimer -= dt;
            if (_fallRecoverTimer <= 0f) RecoverAfterFall(actor);
            return;
        }

        if (!(_offMeshInProgress || agent.IsOnOffMeshLink || _justFinishedOffMesh || !actor.IsGrounded || agent.IsOnNavMesh))
        {
            _isRecoveringFromFall = true;
            _fallRecoverTimer = FallRecoverDelay;
            Halt();
            if (debug) _trace.Line("fell off the navigation mesh");
            return;
        }

        WatchForStuck(actor, dt);
        ResetAllActions();

        // A hop in flight lands whatever else happens: stopping it would leave the bot hanging over the gap.
        if (_offMeshInProgress)
        {
            AdvanceHop(actor, dt);
            if (_offMeshInProgress) return;
        }
        if (!hasTarget) return;
        if (!_isCanMove)
        {
            if (agent.IsOnNavMesh && !agent.IsOnOffMeshLink) agent.NextPosition = actor.Position;
            return;
        }

        if (inputModifierActive)
        {
            modifyTimer -= dt;
            if (modifyTimer <= 0f) inputModifierActive = false;
        }
        if (inputLockedByNodeCooldown)
        {
            inputLockedByNodeCooldownTimer -= dt;
            if (inputLockedByNodeCooldownTimer <= 0f) inputLockedByNodeCooldown = false;
        }
        distance = HorizontalDistance(actor.Position, targetPoint.Position);
        if (!agent.IsOnOffMeshLink && !_offMeshInProgress && distance <= reachDistance)
        {
            ProcessPointReached();
            if (!hasTarget) return;
        }
        if (inputLockedByMinDistanceWait && distance <= minDistance) inputLockedByMinDistanceWait = false;
        bool locked = inputLockedByNodeCooldown || inputLockedByMinDistanceWait;
        if (debug && locked != inputLock) _trace.Line(locked ? "input locked" : "input free");
        inputLock = locked;
        ProcessInput(actor, agent, dt);
    }

    private void WatchForStuck(CharacterActor actor, float dt)
    {
        // Standing still is meant while stopped, locked by a node or arrived; only headway that should be
        // happening and isn't counts.
        bool shouldMove = hasTarget && _isCanMove && !_offMeshInProgress && distance > reachDistance
                          && !inputLockedByNodeCooldown && !inputLockedByMinDistanceWait;
        if (!shouldMove)
        {
            _stuckWatchdog.Reset();
            return;
        }
        if (!_stuckWatchdog.Tick(actor.Position, dt)) return;

        ResetAIState(actor);
        var point = checkpoint != null ? checkpoint.Position : targetPoint.Position;
        if (debug) _trace.Line($"stuck: teleport to {point}");
        actor.Teleport(point);
        var agent = _agent;
        agent.Warp(point);
        agent.ResetPath();
        agent.Enabled = false;
        agent.Enabled = true;
        _pendingRepath = true;
    }

    private void ProcessInput(CharacterActor actor, NavMeshAgent agent, float dt)
    {
        if (inputLock || !_isCanMove || !hasTarget || agent == null) return;
        var position = actor.Position;
        var target = targetPoint.Position;
        if (agent.IsOnNavMesh)
        {
            agent.NextPosition = position;
            // A character lifted well clear of the mesh (stacked on bots spawned at the same node, thrown by a
            // hit) loses it here: no path can start from there, and the fall recovery brings it back.
            if (!agent.IsOnNavMesh)
            {
                SetMovementAction(Vector3.Zero);
                return;
            }
            if (!agent.PathPending && (Vector3.Distance(agent.Destination, target) > 0.1f || agent.PathStatus == NavMeshPathStatus.PathPartial))
                agent.SetDestination(target);
            if (agent.PathStatus == NavMeshPathStatus.PathPartial)
            {
                SetMovementAction(Vector3.Zero);
                return;
            }
        }
        else if (checkpoint != null)
        {
            var cp = checkpoint.Position;
            SafetyTeleport(actor, new Vector3(cp.X, position.Y, cp.Z));
            return;
        }

        if (agent.IsOnOffMeshLink)
        {
            CrossOffMeshLink(actor, agent, dt);
            if (_offMeshInProgress || agent.IsOnOffMeshLink) return;
        }

        var velocity = agent.DesiredVelocity;
        velocity.Y = 0f;
        float speed = velocity.Length();
        if (speed < 0.1f && (!agent.HasPath || agent.PathStatus != NavMeshPathStatus.PathComplete))
        {
            SetMovementAction(Vector3.Zero);
            return;
        }
        var direction = speed > 1e-6f ? velocity / speed : Vector3.Zero;

        if (_avoidance.Check(position, actor.Up, direction, agent.Radius * 1.1f, speed, dt, _obstacleLayers))
        {
            // A side-step needs time to get round: give it less before the watchdog steps in.
            _stuckWatchdog.Timer = AvoidStuckHeadStart;
            if (debug) _trace.Line($"avoid wall along {_avoidance.Direction}");
        }
        if (_avoidance.IsAvoiding)
        {
            SetMovementAction(_avoidance.Direction);
            _avoidance.Tick(dt);
            return;
        }

        if (inputModifierActive) direction *= inputModifier;
        SetMovementAction(direction);
        PushToDestination(position, agent);
        agent.NextPosition = position;
    }

    /// <summary>Carries the bot over the last stretch that the agent's stopping distance would leave.</summary>
    private void PushToDestination(Vector3 position, NavMeshAgent agent)
    {
        if (!agent.HasPath || agent.IsOnOffMeshLink) return;
        if (agent.RemainingDistance > agent.StoppingDistance + 0.05f) return;
        var destination = agent.Destination;
        if (Vector3.Distance(position, destination) <= 0.2f) return;
        SetMovementAction(Vector3.Normalize(destination - position));
    }

    // ---- reaching nodes ----

    private void ProcessPointReached()
    {
        if (_offMeshInProgress || !hasTarget) return;
        var reached = targetPoint;
        lastReachedPoint = reached.Position;
        if (reached.checkpoint) checkpoint = reached;
        if (!reached.TryChooseNext(CharacterPosition, out var next)) return;
        if (debug) _trace.Line($"reached {reached.Name}");
        SetTargetPoint(next);
    }

    private void GoToRandom(List<PathNode> entries)
    {
        if (entries == null || entries.Count == 0)
        {
            ProcessPointReached();
            return;
        }
        var entry = entries[GameRandom.Range(0, entries.Count)];
        if (entry != null && _agent != null && _agent.IsOnNavMesh) _agent.SetDestination(entry.Position);
        SetTargetPoint(entry);
    }

    /// <summary>For a single-successor node behind a busy link: its branch nearest the bot, or none.</summary>
    private PathNode LinkAlternative(PathNode node)
    {
        if (node.ChooseMode != PointChooseMode.SINGLE_POINT || node.Points == null || node.Points.Count == 0) return null;
        return PathNode.ClosestPoint(node.Points, CharacterPosition);
    }

    // ---- off-mesh links ----

    private void CrossOffMeshLink(CharacterActor actor, NavMeshAgent agent, float dt)
    {
        var data = agent.CurrentOffMeshLinkData;
        var link = data.OffMeshLink;
        if (!_offMeshInProgress)
        {
            if (!OffMeshLinkManager.TryOccupyLink(link, SceneObject))
            {
                _offMeshWaitTimer += dt;
                if (_offMeshWaitTimer < OffMeshWaitTimeout) return;
                agent.CompleteOffMeshLink();
                _offMeshWaitTimer = 0f;
                var alternative = LinkAlternative(targetPoint);
                if (debug) _trace.Line(alternative != null ? $"link busy: go to {alternative.Name}" : "link busy: new path");
                if (alternative != null) SetTargetPoint(alternative);
                else
                {
                    agent.ResetPath();
                    agent.SetDestination(targetPoint.Position);
                }
                return;
            }
            _offMeshWaitTimer = 0f;
            _offMeshInProgress = true;
            _hopLink = link;
            _offMeshTime = 0f;
            _hop = OffMeshHop.Plan(actor.Position, data.EndPos, OffMeshJumpApexHeight);
            agent.Velocity = Vector3.Zero;
            if (debug) _trace.Line($"hop to {data.EndPos} in {_hop.Duration:F2} s");
        }
        AdvanceHop(actor, dt);
    }

    private void AdvanceHop(CharacterActor actor, float dt)
    {
        var agent = _agent;
        _offMeshTime += dt;
        var point = _hop.PositionAt(_offMeshTime);
        actor.Teleport(point);
        // The arc is scripted: the actor's own speed and gravity would only pull it off the curve.
        actor.Velocity = Vector3.Zero;
        agent.NextPosition = point;
        if (_offMeshTime < _hop.Duration) return;

        actor.Teleport(_hop.End);
        agent.Warp(_hop.End);
        agent.CompleteOffMeshLink();
        _offMeshInProgress = false;
        _justFinishedOffMesh = true;
        _justFinishedOffMeshTimer = JustFinishedOffMeshDelay;
        ReleaseHeldLink();
        if (debug) _trace.Line("landed");
    }

    private void EndHop()
    {
        if (!_offMeshInProgress) return;
        _offMeshInProgress = false;
        ReleaseHeldLink();
    }

    private void ReleaseHeldLink()
    {
        if (ReferenceEquals(_hopLink, null)) return;
        OffMeshLinkManager.ReleaseLink(_hopLink);
        _hopLink = null;
    }

    // ---- recovery ----

    // A bot grounded on another character stands above the mesh, not off it. Sending it back to its node
    // would drop it on the others sent there, so it walks off the one below instead; only a bot that
    // cannot get down in time is put back.
    private bool StepOffCharacter(CharacterActor actor, float dt)
    {
        var below = actor.IsGrounded && !_offMeshInProgress ? actor.GroundCollider : null;
        if (below == null || below.SceneObject.GetComponentInParent<CharacterActor>() == null || _onCharacterTimer > StepOffTimeout)
        {
            if (_onCharacterTimer > 0f && below == null) Reattach(actor);
            _onCharacterTimer = 0f;
            return false;
        }
        _onCharacterTimer += dt;
        var away = actor.Position - below.Transform.Position;
        away.Y = 0f;
        if (away.LengthSquared() < 0.01f)
        {
            // Right on top: any way off will do; the way to the target is as good as any and differs per bot.
            away = hasTarget ? targetPoint.Position - actor.Position : actor.Forward;
            away.Y = 0f;
            if (away.LengthSquared() < 0.01f) away = actor.Forward;
        }
        ResetAllActions();
        SetMovementAction(Vector3.Normalize(away));
        _stuckWatchdog.Reset();
        if (debug) _trace.Line("stepping off a character");
        return true;
    }

    // The agent lost the mesh while its bot stood high on someone; back on the floor it picks up from here.
    private void Reattach(CharacterActor actor)
    {
        var agent = _agent;
        if (agent.IsOnNavMesh && !agent.IsOnOffMeshLink) return;
        if (!NavMesh.SamplePosition(actor.Position, out var hit, MeshReach)) return;
        agent.Warp(hit.Position);
        _pendingRepath = true;
    }

    private void NavMeshSafetyCheck(CharacterActor actor)
    {
        if (_offMeshInProgress || _justFinishedOffMesh || _isRecoveringFromFall || !actor.IsGrounded) return;
        if (NavMesh.SamplePosition(actor.Position, out _, MeshReach)) return;
        Halt();
        if (debug) _trace.Line("off the navigation mesh");
        SafetyTeleport(actor, checkpoint != null ? checkpoint.Position : lastReachedPoint);
        _agent.ResetPath();
        EndHop();
    }

    private void RecoverAfterFall(CharacterActor actor)
    {
        var back = checkpoint != null ? checkpoint.Position : lastReachedPoint;
        SafetyTeleport(actor, new Vector3(back.X, actor.Position.Y, back.Z));
        EndHop();
        _justFinishedOffMesh = false;
        var agent = _agent;
        if (agent.IsOnNavMesh && hasTarget)
        {
            agent.ResetPath();
            agent.SetDestination(targetPoint.Position);
        }
        _isRecoveringFromFall = false;
    }

    /// <summary>Puts the bot back at its target node when the mesh lies within reach of <paramref name="point"/>; else does nothing.</summary>
    private void SafetyTeleport(CharacterActor actor, Vector3 point)
    {
        if (!NavMesh.SamplePosition(point, out var hit, MeshReach)) return;
        Halt();
        ResetAllActions();
        var to = CrowdSpot.Near(hasTarget ? targetPoint.Position : hit.Position, actor);
        if (debug) _trace.Line($"safety teleport to {to}");
        actor.Teleport(to);
        var agent = _agent;
        agent.Enabled = false;
        agent.Enabled = true;
        agent.Warp(hit.Position);
        agent.ResetPath();
        _stuckWatchdog.Reset();
        _pendingRepath = true;
    }

    private void ResetAIState(CharacterActor actor)
    {
        inputLockedByNodeCooldown = false;
        inputLockedByMinDistanceWait = false;
        inputLock = false;
        inputModifierActive = false;
        EndHop();
        _avoidance.Stop();
        actor.Velocity = Vector3.Zero;
        var agent = _agent;
        if (agent.IsOnNavMesh)
        {
            agent.Warp(actor.Position);
            agent.ResetPath();
        }
    }

    /// <summary>Stands the character still now, without touching who may move it next.</summary>
    private void Halt()
    {
        SetMovementAction(Vector3.Zero);
        var actor = CharacterActor;
        if (actor != null) actor.Velocity = Vector3.Zero;
    }

    // ---- helpers ----

    private void RaiseTargetChanged()
    {
        for (int i = 0; i < _targetChanged.Count; i++)
        {
            try { _targetChanged[i](); }
            catch (Exception ex) { Log.Exception(ex, $"{nameof(OnTargetPointChanged)} on '{Name}'"); }
        }
    }

    private void Heartbeat(float dt)
    {
        _debugHeartbeatTimer += dt;
        if (_debugHeartbeatTimer < 0.5f) return;
        _debugHeartbeatTimer = 0f;
        var agent = _agent;
        _trace.Line($"move {_isCanMove} target {(hasTarget ? targetPoint.Name : "-")} lock {inputLock} hop {_offMeshInProgress} " +
                    $"path {agent.HasPath}/{agent.PathStatus} remaining {agent.RemainingDistance:F2}");
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X;
        float dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
