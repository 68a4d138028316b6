namespace Game.Core;

/// <summary>The kept JSON text of one key.</summary>
[Serializable]
public class ZEZSavedParamSE
{
    public RemoteConfigType configType;
    public string jsonData;

    public ZEZSavedParamSE(RemoteConfigType configType, string jsonData)
    {
        this.configType = configType;
        this.jsonData = jsonData;
    }
}
