namespace Game.Core;

/// <summary>Declared for the in-game scene; nothing publishes it.</summary>
public sealed class InGameSceneEvent : IEventBusEvent
{
}
