using Engine;

namespace Game.Core;

/// <summary>The persistent object that starts remote configuration with its kept values when it is enabled.</summary>
public class RemoteContext : SceneComponent
{
    // Set by the scene data.
    internal ZEZConfigManager _remoteConfigManager;
    internal ZEZSavedDataSE _zEZSavedDataSE = new();

    public ZEZConfigManager ConfigManager => _remoteConfigManager;

    public void Init()
    {
        if (_remoteConfigManager == null)
        {
            Log.Error("RemoteContext has no ZEZConfigManager; remote configuration does not start");
            return;
        }
        _remoteConfigManager.Init(_zEZSavedDataSE);
    }

    /// <summary>Start values alone, without a fetch.</summary>
    public void InitDefaultConfigs()
    {
        if (_remoteConfigManager != null)
            _remoteConfigManager.InitDefaultConfigs(_zEZSavedDataSE);
    }

    protected override void OnEnable()
    {
        DontDestroyOnLoad(SceneObject);
        Init();
    }
}
