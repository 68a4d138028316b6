namespace Game.Core;

/// <summary>An ad-break panel has gone.</summary>
public sealed class AdBreakClouseEvent : IEventBusEvent
{
}
