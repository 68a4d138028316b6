using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>
/// A weapon model held in a character's hand: tinted with its owner's head kind, and on each blow it hits
/// every other character inside its reach.
/// </summary>
public sealed class HandWeapon : SceneComponent
{
    public const string BaseColorProperty = "_BaseColor";
    private const int MaxTargets = 16;

    public Transform _attackPoint;
    public float _radius = 1.2f;
    public int characterLayerMask = ~0;
    public BodyColorStaticData _bodyColorStaticData;
    public Renderer[] _renderer = Array.Empty<Renderer>();
    public HeadApplier _head;
    public bool _isPlayerWeapon;
    public AbilityType _weaponType;
    public DamageHandler _myDamageHandler;

    // The physics query fills this buffer so that a blow allocates nothing.
    private readonly Collider[] _hits = new Collider[MaxTargets];
    private readonly MaterialPropertyBlock _block = new();
    private Action _changeColor;

    public static string BaseColorID => BaseColorProperty;

    protected override void OnEnable()
    {
        ChangeColor();
        if (_head == null) return;
        _changeColor ??= ChangeColor;
        _head.OnSetColor += _changeColor;
    }

    protected override void OnDisable()
    {
        if (_head != null && _changeColor != null) _head.OnSetColor -= _changeColor;
    }

    /// <summary>The weapon shows the colour of its owner's head kind.</summary>
    public void ChangeColor()
    {
        if (_head == null || _bodyColorStaticData == null) return;
        if (!_bodyColorStaticData.BodyColors.TryGetValue(_head.CurrentBodyType, out var color)) return;
        for (int i = 0; i < _renderer.Length; i++)
        {
            var r = _renderer[i];
            if (r == null) continue;
            r.GetPropertyBlock(_block);
            _block.SetColor(BaseColorProperty, color);
            r.SetPropertyBlock(_block);
        }
    }

    /// <summary>The blow of a swing: every other character's collider inside the reach takes a hit.</summary>
    public void Attack()
    {
        var centre = _attackPoint != null ? _attackPoint.Position : Transform.Position;
        int count = Physics.OverlapSphereNonAlloc(centre, _radius, _hits, characterLayerMask, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < count; i++)
        {
            var target = _hits[i].SceneObject.GetComponent<DamageHandler>();
            _hits[i] = null;
            if (target == null || target == _myDamageHandler) continue;
            if (_isPlayerWeapon)
            {
                EventBus.Execute(new HitOpponentsEvent());
                EventBus.Execute(new PlayerHitEnemyByWeapon(_weaponType));
                target.HitBot();
            }
            else
            {
                target.TakeDamage();
            }
        }
    }
}
