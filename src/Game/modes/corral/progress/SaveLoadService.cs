using Engine;
using Engine.Storage;
using Game.Scripts.Infrastructure.Factory;
using Newtonsoft.Json;

namespace Game.Scripts.Infrastructure.Service;

/// <summary>
/// Reads and writes the progress as JSON under "Progress" in the preferences, and custom records as files
/// under the data folder.
/// </summary>
public class SaveLoadService : ISaveLoadService
{
    public const string ProgressKey = "Progress";
    public const string CorruptProgressKey = "Progress_unreadable";

    private readonly IFactoryContainer _factoryContainer;
    private readonly IPlayerProgressService _progressService;

    public SaveLoadService(IFactoryContainer factoryContainer, IPlayerProgressService progressService)
    {
        _factoryContainer = factoryContainer;
        _progressService = progressService;
    }

    public void SaveCustomData<T>(T data) where T : ISaveLoadData
        => AtomicFile.WriteAllText(Application.PersistentDataPath + data.SaveDataPath, JsonConvert.SerializeObject(data));

    public T LoadCustomData<T>() where T : ISaveLoadData, new() => LoadCustomData<T>(new T().SaveDataPath);

    public T LoadCustomData<T>(string path) where T : new()
    {
        var file = Application.PersistentDataPath + path;
        return File.Exists(file) ? JsonConvert.DeserializeObject<T>(File.ReadAllText(file)) : new T();
    }

    /// <summary>Writes the whole progress; the preferences are flushed at once so a crash loses nothing.</summary>
    public void SaveProgress()
    {
        foreach (var writer in _factoryContainer.ProgressWriters)
            writer.UpdateProgress(_progressService.Progress);
        Prefs.SetString(ProgressKey, JsonConvert.SerializeObject(_progressService.Progress));
        Prefs.Save();
    }

    /// <summary>
    /// The saved progress, or nothing when none was saved. A text that isn't JSON is kept under
    /// <see cref="CorruptProgressKey"/> and read as nothing, so the boot starts afresh without losing it.
    /// </summary>
    public PlayerProgress LoadProgress()
    {
        if (!Prefs.HasKey(ProgressKey)) return null;
        var text = Prefs.GetString(ProgressKey);
        try
        {
            return JsonConvert.DeserializeObject<PlayerProgress>(text);
        }
        catch (JsonException e)
        {
            Log.Error("[SaveLoadService] \"" + ProgressKey + "\" is not readable (" + e.Message + "); kept under \"" + CorruptProgressKey + "\", starting a fresh progress");
            Prefs.SetString(CorruptProgressKey, text);
            return null;
        }
    }
}
