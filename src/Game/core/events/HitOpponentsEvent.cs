namespace Game.Core;

/// <summary>The player's weapon hit one opponent; published once per opponent hit.</summary>
public sealed class HitOpponentsEvent : IEventBusEvent
{
}
