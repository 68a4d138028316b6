namespace Game.Core;

/// <summary>Holds the player's movement while any locker holds it.</summary>
public interface IMoveLockService
{
    void AddLocker(int instanceId);

    void RemoveLocker(int instanceId);
}
