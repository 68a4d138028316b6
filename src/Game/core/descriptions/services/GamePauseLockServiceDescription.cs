/*
 * Supplies a GamePauseLockService with the assigned BoolVariable; Id comes straight from the
 * identifier, so reading it builds no service.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the game-pause lock service.</summary>
[Serializable]
public class GamePauseLockServiceDescription : IGamePauseLockServiceDescription
{
    internal BoolVariable gamePauseLockVariable;
    internal ServiceIdentifier serviceIdentifier;

    public int Id => serviceIdentifier.Id;

    public GamePauseLockService GetService => new GamePauseLockService(gamePauseLockVariable);
}
