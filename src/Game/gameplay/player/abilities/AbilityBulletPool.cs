using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// The bullets a character throws, made up front and reused. A pool that runs dry makes another bullet,
/// which stays once it comes back: the pool never shrinks.
/// </summary>
public sealed class AbilityBulletPool : SceneComponent
{
    public BulletParam[] _bulletsParam = Array.Empty<BulletParam>();
    public Transform _parent;

    private readonly List<BaseAbilityBullet> _allBullets = new();
    private readonly List<BaseAbilityBullet> _made = new();
    private readonly Dictionary<Template, BulletType> _typeOfTemplate = new();
    private Action<BaseAbilityBullet> _addBulletInPool;

    /// <summary>Bullets waiting in the pool.</summary>
    public IReadOnlyList<BaseAbilityBullet> Bullets => _allBullets;

    protected override void Awake()
    {
        _addBulletInPool = AddBulletInPool;
        if (_parent == null) _parent = Transform;
        for (int i = 0; i < _bulletsParam.Length; i++)
        {
            var param = _bulletsParam[i];
            if (param == null || param.Bullet == null) continue;
            for (int n = 0; n < param.CountToSpawn; n++)
            {
                var bullet = Make(param.Bullet);
                if (bullet != null) AddBulletInPool(bullet);
            }
        }
    }

    /// <summary>A bullet of <paramref name="type"/> out of the pool (detached from it), or a new one when none waits.</summary>
    public BaseAbilityBullet GetBulletByType(BulletType type)
    {
        for (int i = 0; i < _allBullets.Count; i++)
        {
            var bullet = _allBullets[i];
            if (bullet == null || bullet.BulletT != type) continue;
            _allBullets.RemoveAt(i);
            bullet.Transform.SetParent(null, true);
            return bullet;
        }
        Template template = null;
        for (int i = 0; i < _bulletsParam.Length; i++)
        {
            var param = _bulletsParam[i];
            if (param != null && param.Bullet != null && TypeOf(param.Bullet) == type) template = param.Bullet;
        }
        if (template == null)
        {
            Log.Error($"[AbilityBulletPool] no bullet template of type {type} on '{SceneObject.Name}'");
            return null;
        }
        var made = Make(template);
        if (made != null) made.Transform.SetParent(null, true);
        return made;
    }

    public void AddBulletInPool(BaseAbilityBullet bullet)
    {
        if (bullet == null) return;
        _allBullets.Add(bullet);
        if (_parent != null) bullet.Transform.SetParent(_parent, false);
    }

    protected override void OnDestroy()
    {
        // Bullets in flight are not children: they go with their shooter.
        for (int i = 0; i < _made.Count; i++)
            if (_made[i] != null) Destroy(_made[i].SceneObject);
    }

    private BaseAbilityBullet Make(Template template)
    {
        var o = EngineObject.Instantiate(template, _parent);
        o.SetActive(false);
        var bullet = o.GetComponent<BaseAbilityBullet>();
        if (bullet == null)
        {
            Log.Error($"[AbilityBulletPool] template '{template.Name}' holds no bullet");
            Destroy(o);
            return null;
        }
        _typeOfTemplate[template] = bullet.BulletT;
        bullet.OnBulletDeactivate += _addBulletInPool;
        _made.Add(bullet);
        return bullet;
    }

    // A template the pool has not made yet is made once to learn its type; that bullet waits in the pool.
    private BulletType TypeOf(Template template)
    {
        if (_typeOfTemplate.TryGetValue(template, out var type)) return type;
        var bullet = Make(template);
        if (bullet == null) return BulletType.None;
        AddBulletInPool(bullet);
        return bullet.BulletT;
    }
}
