namespace Game.Core;

/// <summary>Locks the player's movement while any locker holds it; a locker is an integer id, usually an engine instance id.</summary>
public interface IMoveLockService
{
    void AddLocker(int instanceId);

    void RemoveLocker(int instanceId);
}
