using Engine;
using Engine.Storage;

namespace Platform.RemoteConfig;

/// <summary>
/// Stand-in for the hosted remote-configuration client: settings, fetch, activate, value by key. The
/// "server" answers after a simulated latency with the live values it serves every player (the file
/// <see cref="ServedValuesPath"/>, shipped beside the program), each key of which the file
/// <see cref="FileName"/> in the data folder may replace or add to. Fetched values take effect only when activated. All waits are frame-driven, so every continuation runs on the
/// main thread. One client per engine world serves every reader (the game's manager and the maker's facade).
/// Nothing is kept between runs: a run that cannot fetch has no values.
/// </summary>
public sealed class RemoteConfigClient
{
    public const string FileName = "remote-config.json";

    /// <summary>Where the served values lie beside the program, relative to its folder.</summary>
    public static readonly string ShippedValuesPath = Path.Combine(AppContext.BaseDirectory, "remote", FileName);

    /// <summary>Limit of one fetch when the settings give none (a fetch time-out of 0).</summary>
    public const float DefaultFetchTimeoutSeconds = 30f;

    private readonly Dictionary<string, string> active = new(StringComparer.Ordinal);
    private Dictionary<string, string> fetched;
    private Dictionary<string, string> lastFetched;
    private double lastFetchTime = double.NegativeInfinity;

    private RemoteConfigClient()
    {
    }

    /// <summary>The client of the running world, made on first use.</summary>
    public static RemoteConfigClient DefaultInstance => EngineWorld.Current.GetSystem(_ => new RemoteConfigClient());

    public RemoteConfigSettings Settings { get; private set; }

    /// <summary>What fetches do from now on (tests: <see cref="RemoteFetchBehaviour.Fail"/> or <see cref="RemoteFetchBehaviour.Hang"/>).</summary>
    public RemoteFetchBehaviour Behaviour { get; set; }

    /// <summary>Real seconds a fetch takes before it answers.</summary>
    public float LatencySeconds { get; set; } = 0.5f;

    /// <summary>Fetches started in this run.</summary>
    public int FetchCount { get; private set; }

    public string FilePath => Path.Combine(DataPaths.PersistentDataPath, FileName);

    /// <summary>The file of values the service serves to every player; null serves none (tests that want only their own file).</summary>
    public string ServedValuesPath { get; set; } = ShippedValuesPath;

    /// <summary>The keys that have an active value.</summary>
    public IReadOnlyCollection<string> Keys => active.Keys;

    public Task SetConfigSettingsAsync(RemoteConfigSettings settings)
    {
        Settings = settings;
        return Task.CompletedTask;
    }

    /// <summary>Fetches the newest values without activating them; fails with <see cref="RemoteFetchFailedException"/>.</summary>
    public async Task FetchAsync()
    {
        FetchCount++;
        double now = EngineWorld.Current.Time.UnscaledTime;
        if (lastFetched != null && now - lastFetchTime < Settings.MinimumFetchIntervalMilliseconds / 1000.0)
        {
            // Throttled: the last answer is served again without asking the server.
            fetched = lastFetched;
            return;
        }

        float limit = Settings.FetchTimeoutMilliseconds > 0 ? Settings.FetchTimeoutMilliseconds / 1000f : DefaultFetchTimeoutSeconds;
        if (Behaviour == RemoteFetchBehaviour.Hang || LatencySeconds > limit)
        {
            await FrameTask.Delay(limit, ignoreTimeScale: true);
            throw Failed($"the fetch timed out after {limit} s");
        }
        await FrameTask.Delay(LatencySeconds, ignoreTimeScale: true);
        if (Behaviour == RemoteFetchBehaviour.Fail)
            throw Failed("no connection to the remote-configuration service");

        Dictionary<string, string> values;
        try
        {
            values = new Dictionary<string, string>(StringComparer.Ordinal);
            if (ServedValuesPath != null)
                Overlay(values, RemoteConfigFile.Read(ServedValuesPath));
            Overlay(values, RemoteConfigFile.Read(FilePath));
        }
        catch (RemoteFetchFailedException ex)
        {
            throw Failed(ex.Message);
        }
        fetched = lastFetched = values;
        lastFetchTime = EngineWorld.Current.Time.UnscaledTime;
        Log.Info($"RemoteConfig: fetched {values.Count} values from {ServedValuesPath ?? "no served file"} and {FilePath}");
    }

    /// <summary>Makes the last fetched values the active ones; false when nothing new was fetched.</summary>
    public Task<bool> ActivateAsync() => Task.FromResult(Activate());

    /// <summary>Fetches, then activates; true when new values became active.</summary>
    public async Task<bool> FetchAndActivateAsync()
    {
        await FetchAsync();
        return Activate();
    }

    /// <summary>The active value of <paramref name="key"/>; an empty static value when there is none.</summary>
    public RemoteConfigValue GetValue(string key)
        => key != null && active.TryGetValue(key, out var text)
            ? new RemoteConfigValue(text, RemoteValueSource.Remote)
            : new RemoteConfigValue(string.Empty, RemoteValueSource.Static);

    private bool Activate()
    {
        if (fetched == null)
            return false;
        active.Clear();
        foreach (var (key, text) in fetched)
            active[key] = text;
        fetched = null;
        return true;
    }

    private static void Overlay(Dictionary<string, string> values, Dictionary<string, string> over)
    {
        foreach (var (key, text) in over)
        {
            if (text == null)
                values.Remove(key);
            else
                values[key] = text;
        }
    }

    private static RemoteFetchFailedException Failed(string reason)
    {
        Log.Warning("RemoteConfig: fetch failed: " + reason);
        return new RemoteFetchFailedException(reason);
    }
}
