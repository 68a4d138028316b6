namespace Game.Gameplay.World;

/// <summary>The bot manager's side of a bot killed by a cataclysm: a fresh bot replaces it after the next end.</summary>
public interface IBotRespawnRegistry
{
    void RegisterBotForRespawn(BotDeath bot);
}
