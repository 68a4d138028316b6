using Engine;
using Engine.Storage;

namespace BrantelFramework;

/// <summary>
/// The game's saver. A reset stops saving for the rest of the run; checkpoints are whole copies of the save
/// data kept in the preferences store (a developer aid without callers in the game).
/// </summary>
public class JsonSaver : Saver
{
    public const string saveName = "/clzttp.json";
    public const string CheckpointsKey = "SaveCheckpoints";
    public const string ResetPrefsKey = "SaveData";
    private const int MaxCheckpoints = 1000;

    private SaveData saveData;
    private bool skipSaving;

    /// <summary>True after <see cref="ResetSave"/> or <see cref="ApplyCheckpoint"/>: saves of this run are skipped.</summary>
    public bool SkipSaving => skipSaving;

    protected override SaveData Data
    {
        get
        {
            if (saveData == null)
                Load();
            return saveData;
        }
    }

    protected override void OnEnable() => skipSaving = false;

    /// <summary>Replaces the tables with the file's content, dropping unsaved changes.</summary>
    public override void Load()
    {
        Log.Info("Loading");
        Log.Info(DataPaths.PersistentDataPath + saveName + "SAVE_PATH");
        saveData = ReadFileOrFresh(SaveFilePath);
    }

    /// <summary>
    /// Rewrites the whole file. A write failure leaves the previous file intact and is reported to
    /// <see cref="SaveStatus"/>, never to the caller: loads and rounds go on, and the save is tried again.
    /// </summary>
    public override void Save()
    {
        if (skipSaving)
            return;
        var data = Data;
        OnBeforeSave?.Invoke();
        data.timestamp = DateTime.Now.Ticks;
        var path = SaveFilePath;
        try
        {
            SaveManager.SaveJson(path, SaveJson.Serialize(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveStatus.Failed(Path.GetFileName(path), e);
            return;
        }
        SaveStatus.Succeeded(Path.GetFileName(path));
        LastSave = DateTime.Now;
        OnSaved?.Invoke();
    }

    /// <summary>Stops saving for this run; the file keeps its content and loads again at the next start.</summary>
    public override void ResetSave()
    {
        Prefs.SetString(ResetPrefsKey, string.Empty);
        skipSaving = true;
        // Nothing more is written in this run, so nothing is left to retry or to warn about.
        SaveStatus.Succeeded(Path.GetFileName(SaveFilePath));
    }

    public void ResetData() => WriteEmptyFile();

    public void ResetSaveEditor() => WriteEmptyFile();

    /// <summary>Saves, then keeps a copy of the save data under the lowest free checkpoint number.</summary>
    public void MakeCheckpoint()
    {
        Save();
        var checkpoints = GetAvailableCheckpoints();
        for (int key = 0; key < MaxCheckpoints; key++)
        {
            if (checkpoints.ContainsKey(key))
                continue;
            checkpoints.Add(key, SaveJson.Copy(Data));
            break;
        }
        Prefs.SetString(CheckpointsKey, SaveJson.Serialize(checkpoints));
    }

    public SerializedDictionary<int, SaveData> GetAvailableCheckpoints()
    {
        var text = Prefs.GetString(CheckpointsKey, string.Empty);
        if (string.IsNullOrEmpty(text))
            return new SerializedDictionary<int, SaveData>();
        try
        {
            var parsed = SaveJson.Deserialize<SerializedDictionary<int, SaveData>>(text);
            return parsed != null && parsed.Count > 0 ? parsed : new SerializedDictionary<int, SaveData>();
        }
        catch (Exception e)
        {
            Log.Warning($"Save checkpoints are unreadable ({e.Message}); none are available");
            return new SerializedDictionary<int, SaveData>();
        }
    }

    /// <summary>Puts a copy of the checkpoint in memory; it is not written over the file in this run.</summary>
    public void ApplyCheckpoint(SaveData checkpoint)
    {
        saveData = SaveJson.Copy(checkpoint) ?? new SaveData();
        skipSaving = true;
    }

    public void ResetCheckpoints() => Prefs.DeleteKey(CheckpointsKey);
}
