namespace Game.Core;

/// <summary>Asset form of <see cref="InternetConnectionServiceDescription"/>.</summary>
public class InternetConnectionServiceDescriptionContainer : DescriptionContainer<InternetConnectionServiceDescription>
{
}
