using System.Numerics;
using Engine;
using Engine.Characters;

namespace Game.Gameplay.Player;

/// <summary>
/// A jump that shocks everyone near the landing point: the character jumps as if the jump input were held,
/// and on landing (or when the ability is taken away mid-air, at once) every other character inside the
/// radius takes a hit.
/// </summary>
public sealed class JumpAbility : BaseAbility
{
    private const int MaxTargets = 32;

    public NormalMovement _normalMovement;
    public CharacterActor _actor;
    public Transform _attackPoint;
    public float _attackRadius = 5f;
    public int characterLayerMask = ~0;

    private readonly Collider[] _hits = new Collider[MaxTargets];
    private bool _isActiveJump;
    private Action<Vector3> _onLanded;

    public bool IsActiveJump => _isActiveJump;

    protected override void Awake() => _onLanded = OnLanded;

    protected override void OnEnable()
    {
        if (_actor != null) _actor.OnGroundedStateEnter += _onLanded;
    }

    protected override void OnDisable()
    {
        if (_actor != null) _actor.OnGroundedStateEnter -= _onLanded;
    }

    public override void Activate()
    {
        _isActiveJump = true;
        // Only the jump is pressed: the movement the brain reads this frame stays the character's own.
        if (_normalMovement != null) _normalMovement.CharacterActions.Jump.Update(true);
    }

    public override void Deactivate() => Land();

    private void OnLanded(Vector3 velocity) => Land();

    private void Land()
    {
        if (!_isActiveJump) return;
        if (_normalMovement != null) _normalMovement.CharacterActions.Jump.Update(false);
        _isActiveJump = false;
        var centre = _attackPoint != null ? _attackPoint.Position : Transform.Position;
        int count = Physics.OverlapSphereNonAlloc(centre, _attackRadius, _hits, characterLayerMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            Hit(_hits[i]);
            _hits[i] = null;
        }
        PlayParticle();
    }
}
