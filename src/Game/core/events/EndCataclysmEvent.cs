using Game.Gameplay.World;

namespace Game.Core;

/// <summary>A cataclysm has ended, whatever became of the player.</summary>
public sealed class EndCataclysmEvent : IEventBusEvent
{
    public Cataclysm cataclysm;

    public EndCataclysmEvent(Cataclysm cataclysm)
    {
        this.cataclysm = cataclysm;
    }
}
