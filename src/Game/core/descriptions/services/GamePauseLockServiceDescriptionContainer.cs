namespace Game.Core;

/// <summary>Asset form of <see cref="GamePauseLockServiceDescription"/>.</summary>
public class GamePauseLockServiceDescriptionContainer : DescriptionContainer<GamePauseLockServiceDescription>
{
}
