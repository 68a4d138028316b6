namespace Game.Core;

/// <summary>Typed remote configuration: start the items, list them, read a key's record.</summary>
public interface IRemoteConfigService
{
    void Init(ZEZSavedDataSE zEZSavedDataSE);

    IReadOnlyList<IFBRemoteConfigItem> Configs { get; }

    T GetConfig<T>(RemoteConfigType remoteConfigType) where T : class;
}
