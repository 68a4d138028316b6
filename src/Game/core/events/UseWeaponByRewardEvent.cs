namespace Game.Core;

/// <summary>A weapon was taken for a rewarded advertisement.</summary>
public sealed class UseWeaponByRewardEvent : IEventBusEvent
{
}
