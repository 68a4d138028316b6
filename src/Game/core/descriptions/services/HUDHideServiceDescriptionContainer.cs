namespace Game.Core;

/// <summary>Asset form of <see cref="HUDHideServiceDescription"/>.</summary>
public class HUDHideServiceDescriptionContainer : DescriptionContainer<HUDHideServiceDescription>
{
}
