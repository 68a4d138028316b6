namespace Game.Scripts.Infrastructure.Service;

/// <summary>The one custom-data record: "/SaveLoadData.dat" under the data folder.</summary>
public class SaveLoadData : ISaveLoadData
{
    public const string DataPath = "SaveLoadData";
    public const string TypeOfData = ".dat";
    public static string Key = string.Empty;

    public string SaveDataPath => "/" + Key + DataPath + TypeOfData;
}
