using Engine;

namespace Game.Gameplay.Player;

/// <summary>Throws a bullet of the character's pool straight ahead from where the ability sits.</summary>
public sealed class ShootAbility : BaseAbility
{
    public BulletType _bulletType = BulletType.Wave;
    public AbilityBulletPool _pool;

    public override void Activate()
    {
        if (_pool == null) return;
        var bullet = _pool.GetBulletByType(_bulletType);
        if (bullet == null) return;
        bullet.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        bullet.InitMyBody(_damageHandler);
        bullet.SceneObject.SetActive(true);
        bullet.Throw(Transform.Forward);
        PlayParticle();
    }
}
