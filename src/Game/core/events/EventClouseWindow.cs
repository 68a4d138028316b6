namespace Game.Core;

/// <summary>A window or an ad-break panel has closed.</summary>
public sealed class EventClouseWindow : IEventBusEvent
{
}
