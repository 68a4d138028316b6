using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.Tweening;

namespace Game.Scripts.Objects;

/// <summary>
/// Carries a creature along the navigation mesh by gliding or hopping. The agent only plans and simulates:
/// the mover places the object itself, so a glide keeps to the lower of the agent's and its own speed and a
/// hop lands where the agent had got to when it took off.
/// </summary>
public class NavMeshAgentMover : SceneComponent
{
    public NavMeshAgent agent;
    public Transform target;
    public float jumpDistance = 1f;
    public float jumpHeight = 0.5f;
    public float jumpDuration = 0.3f;
    public float delayBetweenJumps = 0.1f;
    public float linearSpeed = 3f;
    public ZubbinAnimator animator;
    public float rotationSpeed = 10f;
    public MoveType moveType = MoveType.Jump;
    public float arrivalThreshold = 1f;

    public event Action OnPointCompeted;

    private bool _isJumping;
    private Vector3 _destination;
    private Action _endHop;

    public bool IsJumping => _isJumping;

    protected override void Awake()
    {
        _endHop = () => _isJumping = false;
        if (agent == null) agent = GetComponent<NavMeshAgent>();
        if (agent == null) return;
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
    }

    public void SetTarget(Transform newTarget, MoveType type, float speed)
    {
        agent.Speed = speed;
        target = newTarget;
        moveType = type;
        agent.ResetPath();
        agent.NextPosition = Transform.Position;
        _destination = target.Position;
        agent.SetDestination(_destination);
    }

    /// <summary>Forgets the trip: no target, no hop under way, the body at rest.</summary>
    public void Stop()
    {
        target = null;
        _isJumping = false;
        Transform.DoKill();
        if (agent != null) agent.ResetPath();
        if (animator != null) animator.Stop();
    }

    protected override void Update()
    {
        if (target == null || agent == null || !agent.IsOnNavMesh) return;
        var goal = target.Position;
        // Planning is not free: ask again only when the target has moved.
        if (goal != _destination)
        {
            _destination = goal;
            agent.SetDestination(goal);
        }

        if (moveType == MoveType.Linear) Glide();
        else if (!_isJumping && Vector3.Distance(Transform.Position, goal) > 0.1f) Hop();

        if (Vector3.Distance(Transform.Position, goal) > arrivalThreshold) return;
        target = null;
        OnPointCompeted?.Invoke();
        Destroy(SceneObject);
    }

    private void Glide()
    {
        var position = Transform.Position;
        var toAgent = agent.NextPosition - position;
        float step = linearSpeed * Time.DeltaTime;
        float distance = toAgent.Length();
        Transform.Position = distance <= step ? agent.NextPosition : position + toAgent / distance * step;
        var facing = new Vector3(toAgent.X, 0f, toAgent.Z);
        if (facing.LengthSquared() > 0.001f)
            Transform.Rotation = QuaternionUtil.Slerp(Transform.Rotation, QuaternionUtil.LookRotation(facing), Time.DeltaTime * rotationSpeed);
        if (animator != null) animator.PlayLinearMoveAnim();
    }

    private void Hop()
    {
        _isJumping = true;
        var end = agent.NextPosition;
        if (animator != null) animator.PlayJumpAnim(jumpDuration);
        var facing = end - Transform.Position;
        facing.Y = 0f;
        if (facing.LengthSquared() > 0.001f)
            Transform.DoRotateQuaternion(QuaternionUtil.LookRotation(facing), 0.2f).SetEase(Ease.OutSine).SetLink(SceneObject);
        Tween.Sequence()
            .Append(Transform.DoJump(end, jumpHeight, 1, jumpDuration).SetEase(Ease.InOutQuad))
            .AppendInterval(delayBetweenJumps)
            .AppendCallback(_endHop)
            .SetLink(SceneObject);
    }
}
