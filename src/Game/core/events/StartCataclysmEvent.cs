namespace Game.Core;

/// <summary>A cataclysm has been spawned.</summary>
public sealed class StartCataclysmEvent : IEventBusEvent
{
}
