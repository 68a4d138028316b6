namespace Game.Core;

/// <summary>A HUD booster was switched on.</summary>
public sealed class UseBoosterByTypeEvent : IEventBusEvent
{
    public RewardedId type;

    public UseBoosterByTypeEvent(RewardedId type)
    {
        this.type = type;
    }
}
