using BrantelFramework;

namespace Game.Core;

/// <summary>Locks the player's movement while any locker holds it.</summary>
public class MoveLockService
{
    private readonly PlayerMoveLockVariable playerMoveLocked;

    public MoveLockService(PlayerMoveLockVariable playerMoveLocked)
    {
        this.playerMoveLocked = playerMoveLocked;
    }
}
