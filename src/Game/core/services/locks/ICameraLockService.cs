namespace Game.Core;

/// <summary>Locks the player's camera while any locker holds it; a locker is an integer id, usually an engine instance id.</summary>
public interface ICameraLockService
{
    void AddLocker(int instanceId);

    void RemoveLocker(int instanceId);
}
