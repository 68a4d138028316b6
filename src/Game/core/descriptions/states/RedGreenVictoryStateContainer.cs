namespace Game.Core;

/// <summary>Asset form of <see cref="RedGreenVictoryStateDescription"/>.</summary>
public class RedGreenVictoryStateContainer : DescriptionContainer<RedGreenVictoryStateDescription>
{
}
