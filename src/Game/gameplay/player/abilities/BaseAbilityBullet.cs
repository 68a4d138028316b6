using Engine;

namespace Game.Gameplay.Player;

/// <summary>
/// Something an ability throws: it flies on its own, hurts whoever it touches except its shooter, and tells
/// its pool when it is done.
/// </summary>
public abstract class BaseAbilityBullet : SceneComponent
{
    public ParticleSystem _particleSystem;
    public BulletType _bulletType;

    protected DamageHandler _damageHandler;

    /// <summary>Raised with the bullet when it stops, so that its pool takes it back.</summary>
    public event Action<BaseAbilityBullet> OnBulletDeactivate;

    public BulletType BulletT => _bulletType;

    public bool IsActiveBullet { get; protected set; }

    public DamageHandler Shooter => _damageHandler;

    public void InitMyBody(DamageHandler shooter) => _damageHandler = shooter;

    public abstract void Throw(System.Numerics.Vector3 direction);

    public virtual void DisableBullet() => EventDispatch.Raise(OnBulletDeactivate, this, nameof(OnBulletDeactivate));

    /// <summary>A plain hit on <paramref name="target"/>, unless it is the shooter.</summary>
    public virtual void TakeDamage(DamageHandler target)
    {
        if (target == null || target == _damageHandler) return;
        target.TakeDamage();
    }
}
