using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The player used a booster (or a hint).</summary>
public sealed class PlayerBoosterUsedEvent : IEventBusEvent
{
    public BoosterType type;

    public PlayerBoosterUsedEvent(BoosterType type)
    {
        this.type = type;
    }
}
