namespace Game.Core;

/// <summary>Asset form of <see cref="LoadBabyPhaseStateDescription"/>.</summary>
public class LoadBabyPhaseStateDescriptionContainer : DescriptionContainer<LoadBabyPhaseStateDescription>
{
}
