namespace Game.Core;

/// <summary>Asset form of <see cref="MoveLockServiceDescription"/>.</summary>
public class MoveLockServiceDescriptionContainer : DescriptionContainer<MoveLockServiceDescription>
{
}
