using BrantelFramework;

namespace Game.Core;

/// <summary>Locks the camera while any locker holds it.</summary>
public class CameraLockService
{
    private readonly PlayerCameraLockVariable playerCameraLocked;

    public CameraLockService(PlayerCameraLockVariable playerCameraLocked)
    {
        this.playerCameraLocked = playerCameraLocked;
    }
}
