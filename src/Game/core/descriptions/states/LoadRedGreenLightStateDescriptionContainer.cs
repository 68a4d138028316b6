namespace Game.Core;

/// <summary>Asset form of <see cref="LoadRedGreenLightStateDescription"/>.</summary>
public class LoadRedGreenLightStateDescriptionContainer : DescriptionContainer<LoadRedGreenLightStateDescription>
{
}
