namespace Game.Core;

/// <summary>Asset form of <see cref="LoadPrisonStateDescription"/>.</summary>
public class LoadPrisonStateDescriptionContainer : DescriptionContainer<LoadPrisonStateDescription>
{
}
