using Engine;

namespace Game.Gameplay.Player;

/// <summary>How many bullets of one template a pool makes up front.</summary>
[Serializable]
public sealed class BulletParam
{
    public Template Bullet;
    public int CountToSpawn;
}
