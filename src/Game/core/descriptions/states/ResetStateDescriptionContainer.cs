namespace Game.Core;

/// <summary>Asset form of <see cref="ResetStateDescription"/>.</summary>
public class ResetStateDescriptionContainer : DescriptionContainer<ResetStateDescription>
{
}
