namespace Game.Core;

/// <summary>Asset form of <see cref="ReturnToMainMenuStateDescription"/>.</summary>
public class ReturnToMainMenuStateDescriptionContainer : DescriptionContainer<ReturnToMainMenuStateDescription>
{
}
