namespace Game.Core;

/// <summary>The player fired an ability.</summary>
public sealed class PlayerShootEvent : IEventBusEvent
{
}
