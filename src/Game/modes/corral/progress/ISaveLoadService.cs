/*
 * Stores the player's progress and separate custom records as JSON.
 */
namespace Game.Scripts.Infrastructure.Service;

public interface ISaveLoadService
{
    void SaveCustomData<T>(T data) where T : ISaveLoadData;

    T LoadCustomData<T>() where T : ISaveLoadData, new();

    T LoadCustomData<T>(string path) where T : new();

    void SaveProgress();

    /// <summary>
    /// Null when nothing readable is saved, so callers must check.
    /// </summary>
    PlayerProgress LoadProgress();
}
