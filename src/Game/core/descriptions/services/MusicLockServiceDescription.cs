/*
 * Builds a MusicLockService around a single BoolVariable and takes Id from the identifier.
 */
using BrantelFramework;

namespace Game.Core;

/// <summary>Recipe of the music-lock service.</summary>
[Serializable]
public class MusicLockServiceDescription : IMusicLockServiceDescription
{
    /// <summary>
    /// Goes to MusicLockService, whatever its name suggests.
    /// </summary>
    internal BoolVariable gamePauseLockVariable;
    internal ServiceIdentifier serviceIdentifier;

    public int Id => serviceIdentifier.Id;

    public MusicLockService GetService => new MusicLockService(gamePauseLockVariable);
}
