namespace Game.Core;

/// <summary>Asset form of <see cref="InitServicesStateDescription"/>.</summary>
public class InitServicesStateDescriptionContainer : DescriptionContainer<InitServicesStateDescription>
{
}
