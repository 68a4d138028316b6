using Game.Gameplay.World;

namespace Game.Core;

/// <summary>A cataclysm is about to spawn; bots start reacting to it.</summary>
public sealed class OnAllertCataclysmEvent : IEventBusEvent
{
    public Cataclysm cataclysm;

    public OnAllertCataclysmEvent(Cataclysm cataclysm)
    {
        this.cataclysm = cataclysm;
    }
}
