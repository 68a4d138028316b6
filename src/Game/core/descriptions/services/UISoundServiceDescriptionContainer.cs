namespace Game.Core;

/// <summary>Asset form of <see cref="UISoundServiceDescription"/>.</summary>
public class UISoundServiceDescriptionContainer : DescriptionContainer<UISoundServiceDescription>
{
}
