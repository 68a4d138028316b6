using BrantelFramework;

namespace Game.Core;

/// <summary>Hides the HUD while any locker holds it.</summary>
public class HUDHideService
{
    private readonly BoolVariable gamePauseLockVariable;

    public HUDHideService(BoolVariable gamePauseLockVariable)
    {
        this.gamePauseLockVariable = gamePauseLockVariable;
    }
}
