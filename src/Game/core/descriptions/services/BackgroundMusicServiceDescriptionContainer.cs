namespace Game.Core;

/// <summary>Asset form of <see cref="BackgroundMusicServiceDescription"/>.</summary>
public class BackgroundMusicServiceDescriptionContainer : DescriptionContainer<BackgroundMusicServiceDescription>
{
}
