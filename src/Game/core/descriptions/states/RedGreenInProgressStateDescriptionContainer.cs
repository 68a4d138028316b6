namespace Game.Core;

/// <summary>Asset form of <see cref="RedGreenInProgressStateDescription"/>.</summary>
public class RedGreenInProgressStateDescriptionContainer : DescriptionContainer<RedGreenInProgressStateDescription>
{
}
