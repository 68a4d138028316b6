using Engine;

namespace BrantelFramework;

/// <summary>
/// A second saver on the same file for development: it counts saves, never skips, keeps the timestamp and
/// resets by writing empty tables.
/// </summary>
public class EditorSaver : Saver
{
    public const string saveName = JsonSaver.saveName;

    /// <summary>A free note about the asset.</summary>
    public string Description;

    private SaveData saveData;

    protected override SaveData Data
    {
        get
        {
            if (saveData == null)
                Load();
            return saveData;
        }
    }

    public override void Load()
    {
        Log.Info("Loading");
        saveData = ReadFileOrFresh(SaveFilePath);
    }

    public override void Save()
    {
        Log.Info("Saving");
        SavesCount++;
        var data = Data;
        OnBeforeSave?.Invoke();
        SaveManager.SaveJson(SaveFilePath, SaveJson.Serialize(data));
        LastSave = DateTime.Now;
    }

    public override void ResetSave()
    {
        saveData = new SaveData();
        Save();
    }

    public void ResetData() => WriteEmptyFile();

    public void SetScore(int score)
    {
    }
}
