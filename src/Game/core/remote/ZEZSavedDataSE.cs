namespace Game.Core;

/// <summary>
/// The kept remote values handed to every item: the text each key last accepted and the application
/// version they were taken under. Held in memory only.
/// </summary>
[Serializable]
public class ZEZSavedDataSE
{
    public string lastAppVersion = string.Empty;
    public List<ZEZSavedParamSE> savedParamSEs = new();

    public bool TryGet(RemoteConfigType configType, out string jsonData)
    {
        var entry = Find(configType);
        jsonData = entry != null ? entry.jsonData : string.Empty;
        return entry != null;
    }

    /// <summary>True when the values were kept under the running application's version.</summary>
    public bool IsAppVersionMatch() => !string.IsNullOrEmpty(lastAppVersion) && lastAppVersion == Engine.Application.Version;

    /// <summary>Keeps <paramref name="jsonData"/> for the key; text that is not JSON is never kept.</summary>
    public void AddOrUpdate(RemoteConfigType configType, string jsonData)
    {
        if (JsonValidator.IsNullOrEmpty(jsonData) || !JsonValidator.IsValidJson(jsonData))
            return;
        var entry = Find(configType);
        if (entry != null)
            entry.jsonData = jsonData;
        else
            savedParamSEs.Add(new ZEZSavedParamSE(configType, jsonData));
    }

    /// <summary>True when the key's kept text equals <paramref name="jsonToCompare"/> character for character.</summary>
    public bool IsJSONPresentInSave(RemoteConfigType configType, string jsonToCompare)
    {
        var entry = Find(configType);
        return entry != null && string.Equals(entry.jsonData, jsonToCompare, StringComparison.Ordinal);
    }

    private ZEZSavedParamSE Find(RemoteConfigType configType)
    {
        for (int i = 0; i < savedParamSEs.Count; i++)
        {
            if (savedParamSEs[i] != null && savedParamSEs[i].configType == configType)
                return savedParamSEs[i];
        }
        return null;
    }
}
