namespace Game.Core;

/// <summary>Asset form of <see cref="PhaseOneInProgressStateDescription"/>.</summary>
public class PhaseOneInProgressStateDescriptionContainer : DescriptionContainer<PhaseOneInProgressStateDescription>
{
}
