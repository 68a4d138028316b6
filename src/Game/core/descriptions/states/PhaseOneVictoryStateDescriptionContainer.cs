namespace Game.Core;

/// <summary>Asset form of <see cref="PhaseOneVictoryStateDescription"/>.</summary>
public class PhaseOneVictoryStateDescriptionContainer : DescriptionContainer<PhaseOneVictoryStateDescription>
{
}
