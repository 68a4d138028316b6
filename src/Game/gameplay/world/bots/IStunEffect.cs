namespace Game.Gameplay.World.Bots;

/// <summary>What a bot needs of the character's stun: start it, and hear it end (raised with false).</summary>
public interface IStunEffect
{
    event Action<bool> OnStunEffect;

    void StartStun();
}
