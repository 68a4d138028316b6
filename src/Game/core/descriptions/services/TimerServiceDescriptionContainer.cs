namespace Game.Core;

/// <summary>Asset form of <see cref="TimerServiceDescription"/>.</summary>
public class TimerServiceDescriptionContainer : DescriptionContainer<TimerServiceDescription>
{
}
