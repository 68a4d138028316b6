namespace Game.Core;

/// <summary>Asset form of <see cref="GestureServiceDescription"/>.</summary>
public class GestureServiceDescriptionContainer : DescriptionContainer<GestureServiceDescription>
{
}
