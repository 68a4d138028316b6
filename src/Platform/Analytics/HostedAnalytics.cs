using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Engine;
using Engine.Storage;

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
    // Events come during play (a pick-up, the play-time report): the line is built in a reused buffer and
    // written to a file kept open, so that an event does not cost a frame kilobytes of garbage.
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private Utf8JsonWriter _json;
    private FileStream _file;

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
        string problem;
        try
        {
            _line.ResetWrittenCount();
            if (_json == null) _json = new Utf8JsonWriter(_line, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
            else _json.Reset(_line);
            _json.WriteStartObject();
            _json.WriteString("time", record.TimeUtc);
            _json.WriteString("event", record.Name);
            _json.WriteStartObject("params");
            var parameters = record.Parameters;
            for (int i = 0; i < parameters.Count; i++)
            {
                var p = parameters[i];
                switch (p.Kind)
                {
                    case AnalyticsValueKind.Integer: _json.WriteNumber(p.Name, p.Integer); break;
                    case AnalyticsValueKind.Double: WriteDouble(p.Name, p.Number); break;
                    default: _json.WriteString(p.Name, p.Text); break;
                }
            }
            _json.WriteEndObject();
            _json.WriteEndObject();
            _json.Flush();
            _line.Write("\n"u8);
            // Only a regular file (or none) is opened: a pipe at the path would hold the game until read.
            problem = _file == null ? AtomicFile.NotARegularFile(_path) : null;
            if (problem == null)
            {
                _file ??= new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
                if (_file.Position + _line.WrittenCount >= AtomicFile.MaxReadBytes)
                    problem = $"it has reached the {AtomicFile.MaxReadBytes} bytes a stored file may hold";
            }
            if (problem == null)
            {
                _file.Write(_line.WrittenSpan);
                return;
            }
        }
        catch (Exception ex)
        {
            problem = ex.Message;
        }
        // Losing the local copy must not break the game; the in-memory record stays.
        _fileFailed = true;
        Log.Warning($"Analytics events are no longer written to {_path}: {problem}");
    }

    // JSON has no NaN or infinities: those go as text, as they would be read back.
    private void WriteDouble(string name, double value)
    {
        if (double.IsFinite(value)) _json.WriteNumber(name, value);
        else _json.WriteString(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
