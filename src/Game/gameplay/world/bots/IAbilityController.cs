namespace Game.Gameplay.World.Bots;

/// <summary>What a bot needs of the character's abilities: pick one, and fire it.</summary>
public interface IAbilityController
{
    void SetRandomAbility();

    void UseAbility();
}
