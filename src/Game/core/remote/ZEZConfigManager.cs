using Engine;

namespace Game.Core;

/// <summary>
/// Owner of the remote-configuration items and of the once-per-run done signal. It serves no items yet:
/// every key reads as "no record", so readers keep their own defaults.
/// </summary>
public class ZEZConfigManager : SceneComponent
{
    private static bool _remoteLoadingDone;

    /// <summary>Raised once per run when the fetch has finished, also when it failed.</summary>
    public static event Action OnRemoteLoadingDone;

    /// <summary>Raised right after <see cref="OnRemoteLoadingDone"/>.</summary>
    public event Action RemoteLoadingCompleted;

    /// <summary>True from the first finished refresh on; never reset.</summary>
    public static bool RemoteLoadingDone => _remoteLoadingDone;

    public bool IsRemoteLoadingCompleted => _remoteLoadingDone;

    /// <summary>The current record of <paramref name="remoteConfigType"/>, or null when no item serves the key.</summary>
    public T GetConfig<T>(RemoteConfigType remoteConfigType) where T : class => null;

    /// <summary>Marks remote configuration as loaded and raises the done signal.</summary>
    public void DoneRemoteRefresh()
    {
        _remoteLoadingDone = true;
        // Each handler on its own: a reader that fails must not make the others miss the once-per-run signal.
        Raise(OnRemoteLoadingDone);
        Raise(RemoteLoadingCompleted);
        Log.Info("FBRemote: Remote refresh done success!");
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(SceneObject);
    }

    private static void Raise(Action handlers)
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
                Log.Exception(e, nameof(ZEZConfigManager));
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
