using Engine;

namespace BrantelFramework;

/// <summary>
/// The saver of the JSON save file: the whole file held in memory as five typed tables. <c>Set...</c>
/// changes memory only; <see cref="Save"/> rewrites the file. Any read, write or save made before the first
/// <see cref="Load"/> loads the file first, so early callers see the saved progress and a save can never
/// replace the file with empty tables.
/// </summary>
public abstract class Saver : ConfigAsset
{
    /// <summary>Raised at the start of a save; listeners may still put values into the tables.</summary>
    public Action OnBeforeSave;

    /// <summary>Raised after a save (by the JSON saver only).</summary>
    public Action OnSaved;

    /// <summary>Saves made in this run (counted by the editor saver only).</summary>
    public int SavesCount;

    /// <summary>Local time of the saver's construction, then of each save.</summary>
    public DateTime LastSave = DateTime.Now;

    /// <summary>Never set by the savers of this game; readers always see false.</summary>
    public bool SavingInProgress;

    public abstract void Load();

    public abstract void Save();

    public abstract void ResetSave();

    public virtual bool TryGetInt(string key, out int value) => Data.intSaveDict.TryGetValue(key, out value);

    public virtual bool TryGetBool(string key, out bool value) => Data.boolSaveDict.TryGetValue(key, out value);

    public virtual bool TryGetFloat(string key, out float value) => Data.floatSaveDict.TryGetValue(key, out value);

    public virtual bool TryGetString(string key, out string value) => Data.stringSaveDict.TryGetValue(key, out value);

    public virtual bool TryGetLong(string key, out long value) => Data.longSaveDict.TryGetValue(key, out value);

    public virtual void SetLong(string key, long value) => Data.longSaveDict[key] = value;

    public virtual void SetInt(string key, int value) => Data.intSaveDict[key] = value;

    public virtual void SetBool(string key, bool value) => Data.boolSaveDict[key] = value;

    public virtual void SetFloat(string key, float value) => Data.floatSaveDict[key] = value;

    public virtual void SetString(string key, string value) => Data.stringSaveDict[key] = value;

    /// <summary>The tables in memory, loaded from the file on first use.</summary>
    protected abstract SaveData Data { get; }

    /// <summary>Path of the save file under the persistent-data folder.</summary>
    public static string SaveFilePath => Engine.Storage.DataPaths.PersistentDataPath + JsonSaver.saveName;

    /// <summary>
    /// The file's data, or fresh data when there is no file. A file that cannot be used (empty, not a
    /// regular file, not UTF-8, or anything its writer never produces) is renamed aside, never overwritten,
    /// and the run starts from the last file that read cleanly, when there is one.
    /// </summary>
    internal static SaveData ReadFileOrFresh(string path)
        => StoredJsonFile.Read<SaveData>(path, "save file", () => Log.Error("we cant load player"));

    /// <summary>Writes the file's text empty; the tables in memory are left as they are.</summary>
    protected static void WriteEmptyFile()
    {
        SaveManager.SaveJson(SaveFilePath, string.Empty);
        StoredJsonFile.DropBackup(SaveFilePath);
        Log.Info("ResetData");
    }
}
