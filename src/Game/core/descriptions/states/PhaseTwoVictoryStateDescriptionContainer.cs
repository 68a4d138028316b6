namespace Game.Core;

/// <summary>Asset form of <see cref="PhaseTwoVictoryStateDescription"/>.</summary>
public class PhaseTwoVictoryStateDescriptionContainer : DescriptionContainer<PhaseTwoVictoryStateDescription>
{
}
