namespace Game.Core;

/// <summary>Asset form of <see cref="BabyPhaseVictoryStateDescription"/>.</summary>
public class BabyPhaseVictoryStateDescriptionContainer : DescriptionContainer<BabyPhaseVictoryStateDescription>
{
}
