namespace Game.Core;

/// <summary>Another minute of play has gathered.</summary>
public sealed class StayOneMinuteInGameEvent : IEventBusEvent
{
}
