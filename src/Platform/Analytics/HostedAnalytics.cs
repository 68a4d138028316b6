using Engine;
using Engine.Storage;
using Newtonsoft.Json;

namespace Platform.Analytics;

/// <summary>
/// Stand-in for the hosted analytics client: every event and screen view is kept in memory (for tests)
/// and appended as one JSON line to "analytics.jsonl" in the data folder. One client per engine world.
/// </summary>
public sealed class HostedAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string ScreenViewEvent = "screen_view";
    public const string ScreenClassParameter = "screen_class";
    public const string ScreenNameParameter = "screen_name";

    private readonly List<AnalyticsRecord> _records = new();
    private readonly string _path;
    private bool _fileFailed;

    private HostedAnalytics(string folder) => _path = Path.Combine(folder, FileName);

    /// <summary>The client of the running world.</summary>
    public static HostedAnalytics Client => EngineWorld.Current.GetSystem(_ => new HostedAnalytics(Engine.Storage.DataPaths.PersistentDataPath));

    /// <summary>When set, sending throws as a broken client would; for tests of callers' failure handling.</summary>
    public bool FailSending { get; set; }

    public IReadOnlyList<AnalyticsRecord> Records => _records;

    public IEnumerable<AnalyticsRecord> Named(string name) => _records.Where(r => r.Name == name);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (FailSending) throw new InvalidOperationException("analytics client failure (simulated)");
        var record = new AnalyticsRecord(DateTime.UtcNow, name ?? string.Empty, parameters ?? Array.Empty<AnalyticsParameter>());
        _records.Add(record);
        Append(record);
    }

    public void LogScreenView(string screenClass, string screenName, params AnalyticsParameter[] extra)
    {
        var all = new List<AnalyticsParameter>
        {
            AnalyticsParameter.Of(ScreenClassParameter, screenClass),
            AnalyticsParameter.Of(ScreenNameParameter, screenName),
        };
        if (extra != null) all.AddRange(extra);
        LogEvent(ScreenViewEvent, all.ToArray());
    }

    private void Append(AnalyticsRecord record)
    {
        if (_fileFailed) return;
        var line = new Dictionary<string, object>
        {
            ["time"] = record.TimeUtc.ToString("O"),
            ["event"] = record.Name,
            ["params"] = record.Parameters.ToDictionary(p => p.Name, p => p.Value),
        };
        string problem;
        try
        {
            if (AppendOnlyFile.TryAppendLine(_path, JsonConvert.SerializeObject(line), out problem)) return;
        }
        catch (Exception ex)
        {
            problem = ex.Message;
        }
        // Losing the local copy must not break the game; the in-memory record stays.
        _fileFailed = true;
        Log.Warning($"Analytics events are no longer written to {_path}: {problem}");
    }
}
