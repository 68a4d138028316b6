namespace Game.Core;

/// <summary>An ad-break panel is shown.</summary>
public sealed class AdBreakShowEvent : IEventBusEvent
{
}
