namespace Game.Core;

/// <summary>Asset form of <see cref="LoadLevelStateDescription"/>.</summary>
public class LoadLevelStateDescriptionContainer : DescriptionContainer<LoadLevelStateDescription>
{
}
