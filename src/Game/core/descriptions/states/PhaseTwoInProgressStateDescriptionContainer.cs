namespace Game.Core;

/// <summary>Asset form of <see cref="PhaseTwoInProgressStateDescription"/>.</summary>
public class PhaseTwoInProgressStateDescriptionContainer : DescriptionContainer<PhaseTwoInProgressStateDescription>
{
}
