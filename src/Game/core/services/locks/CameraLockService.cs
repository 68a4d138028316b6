using BrantelFramework;

namespace Game.Core;

/// <summary>Locks the player's camera while any locker holds it; ticked once per frame.</summary>
public class CameraLockService : ICameraLockService, IUpdatable
{
    private readonly PlayerCameraLockVariable playerCameraLocked;
    private readonly LockerSet lockers = new();

    public CameraLockService(PlayerCameraLockVariable playerCameraLocked)
    {
        this.playerCameraLocked = playerCameraLocked;
    }

    public bool IsAlive => true;

    public void AddLocker(int instanceId) => lockers.Add(instanceId);

    public void RemoveLocker(int instanceId) => lockers.Remove(instanceId);

    public void UpdateLocal() => lockers.Apply(playerCameraLocked);
}
