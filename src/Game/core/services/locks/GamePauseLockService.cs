using BrantelFramework;

namespace Game.Core;

/// <summary>Pauses the game while any locker holds it.</summary>
public class GamePauseLockService
{
    private readonly BoolVariable gamePauseLockVariable;

    public GamePauseLockService(BoolVariable gamePauseLockVariable)
    {
        this.gamePauseLockVariable = gamePauseLockVariable;
    }
}
