using BrantelFramework;

namespace Game.Core;

/// <summary>Keeps its variable true while any locker holds the player's camera. Requests take effect at the service's tick, so a lock taken and released within one frame never shows.</summary>
public class CameraLockService : IUpdatable, ICameraLockService
{
    private readonly LockerSet lockers;

    public CameraLockService(PlayerCameraLockVariable playerPlayerCameraLocked)
    {
        lockers = new LockerSet(playerPlayerCameraLocked);
    }

    public bool IsAlive => true;

    /// <summary>Queues <paramref name="instanceId"/> as a locker; an id that locks twice counts once.</summary>
    public void AddLocker(int instanceId) => lockers.AddLocker(instanceId);

    /// <summary>Queues the release of <paramref name="instanceId"/>; an id that never locked changes nothing.</summary>
    public void RemoveLocker(int instanceId) => lockers.RemoveLocker(instanceId);

    public void UpdateLocal() => lockers.UpdateLocal();
}
