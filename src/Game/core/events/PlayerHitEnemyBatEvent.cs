namespace Game.Core;

/// <summary>Declared for bat hits; nothing publishes it.</summary>
public sealed class PlayerHitEnemyBatEvent : IEventBusEvent
{
}
