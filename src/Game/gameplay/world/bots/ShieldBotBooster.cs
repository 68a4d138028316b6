namespace Game.Gameplay.World.Bots;

/// <summary>While active the bot cannot be hit (the controller asks it through <see cref="BaseBoosterBot.IsActive"/>).</summary>
public sealed class ShieldBotBooster : BaseBoosterBot
{
}
