using Game.Gameplay.World;

namespace Game.Core;

/// <summary>A cataclysm ended without killing the player.</summary>
public sealed class PlayerEscapedFromCataclysmEvent : IEventBusEvent
{
    public Cataclysm type;

    public PlayerEscapedFromCataclysmEvent(Cataclysm type)
    {
        this.type = type;
    }
}
