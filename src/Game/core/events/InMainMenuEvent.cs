namespace Game.Core;

/// <summary>Declared for the main menu; nothing publishes it.</summary>
public sealed class InMainMenuEvent : IEventBusEvent
{
}
