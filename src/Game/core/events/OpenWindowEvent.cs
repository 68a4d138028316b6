namespace Game.Core;

/// <summary>A window or an ad-break panel has opened.</summary>
public sealed class OpenWindowEvent : IEventBusEvent
{
}
