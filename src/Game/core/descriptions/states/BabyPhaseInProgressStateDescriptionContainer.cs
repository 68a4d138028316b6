namespace Game.Core;

/// <summary>Asset form of <see cref="BabyPhaseInProgressStateDescription"/>.</summary>
public class BabyPhaseInProgressStateDescriptionContainer : DescriptionContainer<BabyPhaseInProgressStateDescription>
{
}
