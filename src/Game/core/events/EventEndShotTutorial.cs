namespace Game.Core;

/// <summary>The shoot tutorial's step has ended.</summary>
public sealed class EventEndShotTutorial : IEventBusEvent
{
}
