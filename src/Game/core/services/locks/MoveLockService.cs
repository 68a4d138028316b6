using BrantelFramework;

namespace Game.Core;

/// <summary>Locks the player's movement while any locker holds it; ticked once per frame.</summary>
public class MoveLockService : IMoveLockService, IUpdatable
{
    private readonly PlayerMoveLockVariable playerMoveLocked;
    private readonly LockerSet lockers = new();

    public MoveLockService(PlayerMoveLockVariable playerMoveLocked)
    {
        this.playerMoveLocked = playerMoveLocked;
    }

    public bool IsAlive => true;

    public void AddLocker(int instanceId) => lockers.Add(instanceId);

    public void RemoveLocker(int instanceId) => lockers.Remove(instanceId);

    public void UpdateLocal() => lockers.Apply(playerMoveLocked);
}
