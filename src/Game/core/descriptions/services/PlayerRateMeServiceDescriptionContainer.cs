namespace Game.Core;

/// <summary>Asset form of <see cref="PlayerRateMeServiceDescription"/>.</summary>
public class PlayerRateMeServiceDescriptionContainer : DescriptionContainer<PlayerRateMeServiceDescription>
{
}
