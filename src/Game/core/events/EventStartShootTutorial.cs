namespace Game.Core;

/// <summary>The shoot tutorial's step has started; bots and weapon places hold still.</summary>
public sealed class EventStartShootTutorial : IEventBusEvent
{
}
