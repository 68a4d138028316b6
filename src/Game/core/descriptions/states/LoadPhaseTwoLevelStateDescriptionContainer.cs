namespace Game.Core;

/// <summary>Asset form of <see cref="LoadPhaseTwoLevelStateDescription"/>.</summary>
public class LoadPhaseTwoLevelStateDescriptionContainer : DescriptionContainer<LoadPhaseTwoLevelStateDescription>
{
}
