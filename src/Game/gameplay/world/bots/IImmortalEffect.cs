namespace Game.Gameplay.World.Bots;

/// <summary>What a bot needs of the character's short invulnerability after a hit.</summary>
public interface IImmortalEffect
{
    bool IsImmortal { get; }

    void StartImmortalEffect();
}
