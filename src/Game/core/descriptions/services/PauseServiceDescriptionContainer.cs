namespace Game.Core;

/// <summary>Asset form of <see cref="PauseServiceDescription"/>.</summary>
public class PauseServiceDescriptionContainer : DescriptionContainer<PauseServiceDescription>
{
}
