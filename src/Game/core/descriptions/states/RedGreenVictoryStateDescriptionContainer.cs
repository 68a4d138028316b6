namespace Game.Core;

/// <summary>Asset form of <see cref="RedGreenVictoryStateDescription"/>.</summary>
public class RedGreenVictoryStateDescriptionContainer : DescriptionContainer<RedGreenVictoryStateDescription>
{
}
