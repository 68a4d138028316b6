namespace Game.Core;

/// <summary>Asset form of <see cref="MusicLockServiceDescription"/>.</summary>
public class MusicLockServiceDescriptionContainer : DescriptionContainer<MusicLockServiceDescription>
{
}
