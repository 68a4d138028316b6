using Engine;
using Platform.RemoteConfig;

namespace Game.Core;

/// <summary>
/// Owner of the remote-configuration items and of the once-per-run done signal. On <see cref="Init"/> every
/// item takes its start value, then one fetch-and-activate runs; whatever its outcome (success, failure,
/// or no answer within <see cref="FetchTimeoutSeconds"/>), every item looks at the active values and the
/// done signal is raised exactly once.
/// </summary>
public class ZEZConfigManager : SceneComponent, IRemoteConfigService
{
    /// <summary>Real seconds the fetch may take before the run goes on with the values already in force.</summary>
    public const float FetchTimeoutSeconds = 10f;

    private static bool _remoteLoadingDone;

    // Set by the scene data: every item on this object and its children, each once.
    internal List<FBRemoteConfigItem> _configs = new();

    private bool initialized;

    /// <summary>Raised once per run when the fetch has finished, also when it failed.</summary>
    public static event Action OnRemoteLoadingDone;

    /// <summary>Raised right after <see cref="OnRemoteLoadingDone"/>.</summary>
    public event Action RemoteLoadingCompleted;

    /// <summary>True from the first finished refresh on; never reset.</summary>
    public static bool RemoteLoadingDone => _remoteLoadingDone;

    public bool IsRemoteLoadingCompleted => _remoteLoadingDone;

    public IReadOnlyList<IFBRemoteConfigItem> Configs => _configs;

    /// <summary>Starts every item and the one fetch of the run; later calls are ignored.</summary>
    public void Init(ZEZSavedDataSE zEZSavedDataSE)
    {
        // One fetch and one done signal per run: a second start would hand readers a second signal.
        if (initialized)
        {
            DebugDispatcher.LogWarning("FBRemote: remote configuration is already started in this run; ignored.");
            return;
        }
        initialized = true;
        InitDefaultConfigs(zEZSavedDataSE);
        FetchRemoteConfig(zEZSavedDataSE);
    }

    /// <summary>Gives every item its start value, in list order.</summary>
    public void InitDefaultConfigs(ZEZSavedDataSE zEZSavedDataSE)
    {
        for (int i = 0; i < _configs.Count; i++)
        {
            try
            {
                _configs[i].InitDefaultParams(zEZSavedDataSE);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"FBRemote: start value of {_configs[i].RemoteConfigType}");
            }
        }
    }

    /// <summary>Starts the fetch; the refresh and the done signal follow when it ends.</summary>
    public void FetchRemoteConfig(ZEZSavedDataSE zEZSavedDataSE)
        => FetchAndRefresh(zEZSavedDataSE ?? new ZEZSavedDataSE()).Forget(nameof(ZEZConfigManager));

    /// <summary>The current record of <paramref name="remoteConfigType"/> from the first item serving it, or null when none does.</summary>
    public T GetConfig<T>(RemoteConfigType remoteConfigType) where T : class
    {
        for (int i = 0; i < _configs.Count; i++)
        {
            if (_configs[i].RemoteConfigType == remoteConfigType)
                return _configs[i].GetConfig<T>();
        }
        return null;
    }

    /// <summary>
    /// The current record of <paramref name="remoteConfigType"/> only when the remote service supplied its text
    /// (in this run or kept from an earlier one); null while the first item serving the key holds its shipped
    /// default. A reader with a default of its own asks this, so that the default text, which only gives the
    /// record its shape, never overrides that default.
    /// </summary>
    public T GetSuppliedConfig<T>(RemoteConfigType remoteConfigType) where T : class
    {
        for (int i = 0; i < _configs.Count; i++)
        {
            var item = _configs[i];
            if (item.RemoteConfigType != remoteConfigType)
                continue;
            return item.RemoteConfigState is RemoteConfigState.UseRemote or RemoteConfigState.UseFromSave ? item.GetConfig<T>() : null;
        }
        return null;
    }

    /// <summary>The supplied record of <paramref name="remoteConfigType"/> from the registered manager; null without either.</summary>
    public static T Supplied<T>(RemoteConfigType remoteConfigType) where T : class
    {
        var manager = ServiceLocator.Get<ZEZConfigManager>();
        return manager != null ? manager.GetSuppliedConfig<T>(remoteConfigType) : null;
    }

    /// <summary>Lets every item look at the fetched values, then raises the done signal; runs once per run.</summary>
    public void DoneRemoteRefresh()
    {
        if (_remoteLoadingDone)
        {
            DebugDispatcher.LogWarning("FBRemote: remote refresh already done in this run; ignored.");
            return;
        }
        for (int i = 0; i < _configs.Count; i++)
        {
            try
            {
                _configs[i].DoneRemoteRefresh();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"FBRemote: refresh of {_configs[i].RemoteConfigType}");
            }
        }
        _remoteLoadingDone = true;
        // Each handler on its own: a reader that fails must not make the others miss the once-per-run signal.
        Raise(OnRemoteLoadingDone, nameof(OnRemoteLoadingDone));
        Raise(RemoteLoadingCompleted, nameof(RemoteLoadingCompleted));
        DebugDispatcher.Log("FBRemote: Remote refresh done success!");
    }

    /// <summary>Fills the item list from this object and its children, each item once (the editor's fill).</summary>
    internal void CollectConfigs()
    {
        _configs.Clear();
        foreach (var item in GetComponentsInChildren<FBRemoteConfigItem>(includeInactive: true))
        {
            if (!_configs.Contains(item))
                _configs.Add(item);
        }
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
    }

    private async Task FetchAndRefresh(ZEZSavedDataSE zEZSavedDataSE)
    {
        DebugDispatcher.Log("FBRemote: IMMEDIATE REFRESH INTERVAL = 0.");
        var client = RemoteConfigClient.DefaultInstance;
        client.SetConfigSettingsAsync(new RemoteConfigSettings(0, 0)).Forget(nameof(ZEZConfigManager));
        var fetch = client.FetchAndActivateAsync();

        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(DestroyCancellationToken))
        {
            var finished = await Task.WhenAny(fetch, FrameTask.Delay(FetchTimeoutSeconds, ignoreTimeScale: true, timeout.Token));
            timeout.Cancel();
            if (!this)
                return;
            if (finished != fetch)
            {
                // A late answer still reaches the client, but this run's items have already decided.
                ObserveLateFailure(fetch);
                DebugDispatcher.LogWarning($"FBRemote: no answer from the remote configuration within {FetchTimeoutSeconds} s; going on with the values in force.");
            }
            else if (!fetch.IsCompletedSuccessfully)
            {
                DebugDispatcher.LogWarning("FBRemote: fetch failed: " + (fetch.Exception?.GetBaseException().Message ?? "cancelled"));
            }
        }

        DebugDispatcher.Log("FBRemote: Remote config fetched and activated.");
        zEZSavedDataSE.lastAppVersion = Application.Version;
        DoneRemoteRefresh();
    }

    private static void ObserveLateFailure(Task fetch)
        => fetch.ContinueWith(static t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);

    private static void Raise(Action handlers, string eventName)
    {
        if (handlers == null)
            return;
        foreach (Action handler in handlers.GetInvocationList())
        {
            try
            {
                handler();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{nameof(ZEZConfigManager)}.{eventName}");
            }
        }
    }

    /// <summary>Forgets the done flag and its listeners, for tests and hosts that boot twice in one process.</summary>
    internal static void ResetStatics()
    {
        _remoteLoadingDone = false;
        OnRemoteLoadingDone = null;
    }
}
