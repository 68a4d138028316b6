using BrantelFramework;
using Engine;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// The timer file "timers.json" in the persistent-data folder, held in memory as two maps; made once per
/// run by the framework's global data. The memory is the truth, the file a copy written by <see cref="Save"/>.
/// Any use before <see cref="Load"/> loads the file first, so a timer that reaches the store early neither
/// fails nor overwrites the file with empty maps.
/// </summary>
public class TimerSaver : ITimerSaver
{
    public const string nameFile = "/timers.json";
    public const string FileName = "timers.json";

    private readonly string savePath = DataPaths.PersistentDataPath + nameFile;
    private TimerSaveData saveData;
    private readonly TimerFileJson json = new();

    public string SavePath => savePath;

    /// <summary>The maps in memory; loaded from the file on first use.</summary>
    public TimerSaveData SaveData
    {
        get
        {
            if (saveData == null)
                Load();
            return saveData;
        }
    }

    public bool HasUnsavedChanges { get; private set; }

    public virtual void Save() => Write(inBackground: false);

    public virtual void SaveInBackground() => Write(inBackground: true);

    // Written whole through a temporary file, so a failed write leaves the previous file intact.
    private void Write(bool inBackground)
    {
        if (saveData == null)
            return;
        json.Write(saveData);
        if (inBackground)
            BackgroundFileWriter.Write(savePath, json.Buffer, json.Length);
        else
            AtomicFile.WriteAllBytes(savePath, json.Buffer, json.Length);
        HasUnsavedChanges = false;
    }

    public BackgroundFileWriter.Outcome TakeBackgroundOutcome(bool wait, out Exception failure)
    {
        if (wait)
            BackgroundFileWriter.WaitFor(savePath);
        var outcome = BackgroundFileWriter.TakeOutcome(savePath, out failure);
        if (outcome == BackgroundFileWriter.Outcome.Failed)
            HasUnsavedChanges = true;
        return outcome;
    }

    public virtual void Load()
    {
        DebugDispatcher.Log("Loading timer data");
        saveData = ReadFileOrEmpty();
        HasUnsavedChanges = false;
    }

    /// <summary>Empties the file and starts over from empty maps, which the running timers go on using.</summary>
    public virtual void Reset()
    {
        SaveManager.SaveJson(savePath, string.Empty);
        StoredJsonFile.DropBackup(savePath);
        saveData = new TimerSaveData();
        HasUnsavedChanges = false;
        DebugDispatcher.Log("ResetData by path:" + savePath);
    }

    public virtual void SetLong(string nameField, long value)
    {
        var map = SaveData.longSaveDic;
        if (map.TryGetValue(nameField, out var old) && old == value)
            return;
        map[nameField] = value;
        HasUnsavedChanges = true;
    }

    public virtual bool TryGetLong(string nameField, out long value) => SaveData.longSaveDic.TryGetValue(nameField, out value);

    public virtual void SetBool(string nameField, bool value)
    {
        var map = SaveData.boolSaveDic;
        if (map.TryGetValue(nameField, out var old) && old == value)
            return;
        map[nameField] = value;
        HasUnsavedChanges = true;
    }

    public virtual bool TryGetBool(string nameField, out bool value) => SaveData.boolSaveDic.TryGetValue(nameField, out value);

    // A damaged file is kept aside and the run starts from the last file that read cleanly (or empty data).
    private TimerSaveData ReadFileOrEmpty()
        => StoredJsonFile.Read<TimerSaveData>(savePath, "timer file", () => DebugDispatcher.LogError("Failed to load timer data"));
}
