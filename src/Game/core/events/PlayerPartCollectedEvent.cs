using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>The player attached a part picked up from the ground.</summary>
public sealed class PlayerPartCollectedEvent : IEventBusEvent
{
    public PlayerController player;
    public BodyPart part;

    public PlayerPartCollectedEvent(PlayerController player, BodyPart part)
    {
        this.player = player;
        this.part = part;
    }
}
