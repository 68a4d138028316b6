namespace Game.Core;

/// <summary>
/// Keeps a static settings class in step with one remote record: copied at start-up, again once remote
/// loading is done, and back to the defaults for hosts that boot the game more than once in one process.
/// Until the service supplies a record the settings keep the defaults.
/// </summary>
public sealed class RemoteSettings<TRecord> where TRecord : class
{
    private readonly RemoteConfigType key;
    private readonly Func<TRecord> defaults;
    private readonly Action<TRecord> apply;
    private readonly Action onRemoteLoadingDone;

    /// <param name="defaults">Makes the record whose values stand until the service supplies one.</param>
    /// <param name="apply">Copies a record's values into the settings.</param>
    public RemoteSettings(RemoteConfigType key, Func<TRecord> defaults, Action<TRecord> apply)
    {
        this.key = key;
        this.defaults = defaults;
        this.apply = apply;
        onRemoteLoadingDone = OnRemoteLoadingDone;
    }

    /// <summary>Applies the current record now and, when loading is still running, again when it completes.</summary>
    public void Init()
    {
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone -= onRemoteLoadingDone;
            ZEZConfigManager.OnRemoteLoadingDone += onRemoteLoadingDone;
        }
        TrySetConfig();
    }

    /// <summary>Copies the record the service supplied; without one nothing changes.</summary>
    public void TrySetConfig()
    {
        if (ZEZConfigManager.RemoteLoadingDone)
            ZEZConfigManager.OnRemoteLoadingDone -= onRemoteLoadingDone;
        var record = ZEZConfigManager.Supplied<TRecord>(key);
        if (record != null)
            apply(record);
    }

    public void Reset() => apply(defaults());

    private void OnRemoteLoadingDone() => TrySetConfig();
}
