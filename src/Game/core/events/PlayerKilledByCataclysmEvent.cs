/*
 * Tells EventBus listeners which cataclysm killed the player; one shared instance reaches them in
 * turn.
 */
using Game.Gameplay.World;

namespace Game.Core;

/// <summary>A cataclysm killed the player.</summary>
public sealed class PlayerKilledByCataclysmEvent : IEventBusEvent
{
    public Cataclysm cataclysm;

    public PlayerKilledByCataclysmEvent(Cataclysm cataclysm)
    {
        this.cataclysm = cataclysm;
    }
}
