using BrantelFramework;

namespace Game.Core;

/// <summary>Silences the music while any locker holds it.</summary>
public class MusicLockService
{
    private readonly BoolVariable gamePauseLockVariable;

    public MusicLockService(BoolVariable gamePauseLockVariable)
    {
        this.gamePauseLockVariable = gamePauseLockVariable;
    }
}
