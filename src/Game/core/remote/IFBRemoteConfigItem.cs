namespace Game.Core;

/// <summary>What readers see of one remote item.</summary>
public interface IFBRemoteConfigItem
{
    event Action OnRemoteLoadingDone;

    RemoteConfigType RemoteConfigType { get; }

    string ParamName { get; }

    string CurrentParamValue { get; }

    T GetConfig<T>() where T : class;
}
