namespace Game.Core;

/// <summary>Marker of the payload classes published on the <see cref="EventBus"/>.</summary>
public interface IEventBusEvent
{
}
