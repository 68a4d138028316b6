namespace Game.Core;

/// <summary>The player hit an enemy with the hammer.</summary>
public sealed class PlayerHitEnemyByHummerEvent : IEventBusEvent
{
}
