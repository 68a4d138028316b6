using System.Numerics;

namespace Game.Gameplay.World.Bots;

/// <summary>What a bot needs of the character's damage handler: the two hit events.</summary>
public interface IDamageHandler
{
    event Action OnTakeDamage;

    event Action<Vector3> OnTakeForceDamage;
}
