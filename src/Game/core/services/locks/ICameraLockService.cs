namespace Game.Core;

/// <summary>Holds the player's camera while any locker holds it.</summary>
public interface ICameraLockService
{
    void AddLocker(int instanceId);

    void RemoveLocker(int instanceId);
}
