using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>
/// The key-value preferences store, kept in one JSON file. Each key holds one value of one type;
/// reading it as another type gives the default. Changes reach the disk on <see cref="Save"/> and, through
/// <see cref="SaveWhenDue"/>, within a few seconds of being made, so a crash loses little.
/// A file that does not read whole (an entry of another shape, a name written twice, a number out of
/// range, bytes that are not UTF-8, not a regular file) is moved aside untouched and the run starts from
/// the last file that read cleanly; a file that could be neither read nor moved is never written over.
/// </summary>
internal sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    public const string BackupSuffix = ".bak";
    public const double SaveIntervalSeconds = 5;

    private readonly ArrayBufferWriter<byte> _json = new(4096);
    private Utf8JsonWriter _writer;

    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private bool _dirty;
    private bool _mustNotWrite;
    private string _lastFailure;
    private double _nextDueSave = SaveIntervalSeconds;

    public PrefsStore(string folder)
    {
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath => _path;

    public bool HasUnsavedChanges => _dirty;

    internal IReadOnlyCollection<string> Keys => _values.Keys;

    internal object Peek(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public int GetInt(string key, int fallback) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback) => _values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public string GetString(string key, string fallback) => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public bool HasKey(string key) => key != null && _values.ContainsKey(key);

    public void Set(string key, object value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
        // The file holds finite numbers only; one infinity would make every later save fail.
        if (value is float f && !float.IsFinite(f))
        {
            Log.Warning($"Preference '{key}' keeps its value: {f} is not a finite number");
            return;
        }
        if (_values.TryGetValue(key, out var old) && Equals(old, value)) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key)
    {
        if (key != null && _values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty = true;
    }

    /// <summary>
    /// Saves when something changed and the interval has passed since the last timed save. Like
    /// <see cref="SaveSoon"/>, the file is written on the background writer.
    /// </summary>
    public void SaveWhenDue(double now)
    {
        if (now < _nextDueSave) return;
        _nextDueSave = now + SaveIntervalSeconds;
        SaveSoon();
    }

    /// <summary>
    /// Saves on the background writer, so play does not wait for the disk: a reader of the file and a run's
    /// end wait for it. A failed write is reported at the next save, which writes the changes again.
    /// </summary>
    public void SaveSoon()
    {
        TakeBackgroundOutcome();
        if (_dirty) Write(inBackground: true);
    }

    /// <summary>Saves now, after any background save still being written.</summary>
    public void Save()
    {
        BackgroundFileWriter.WaitFor(_path);
        TakeBackgroundOutcome();
        Write(inBackground: false);
    }

    private void TakeBackgroundOutcome()
    {
        switch (BackgroundFileWriter.TakeOutcome(_path, out var failure))
        {
            case BackgroundFileWriter.Outcome.Failed:
                _dirty = true;
                ReportFailure($"Saving preferences to {_path}: {failure.GetType().Name}: {failure.Message}");
                break;
            case BackgroundFileWriter.Outcome.Written:
                Saved();
                break;
        }
    }

    private void Saved()
    {
        if (_lastFailure != null) Log.Info($"Preferences are saved again to {_path}");
        _lastFailure = null;
    }

    private void Write(bool inBackground)
    {
        if (!_dirty && File.Exists(_path)) return;
        if (_mustNotWrite)
        {
            ReportFailure($"Preferences are not saved: {_path} could not be read or moved aside, and is never written over unread");
            return;
        }
        var json = Serialize();
        if (inBackground)
        {
            BackgroundFileWriter.Write(_path, json.Array, json.Count);
            _dirty = false;
            return;
        }
        try
        {
            AtomicFile.WriteAllBytes(_path, json.Array, json.Count);
            _dirty = false;
            Saved();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            ReportFailure($"Saving preferences to {_path}: {ex.GetType().Name}: {ex.Message}");
        }
    }

    // Indented, one object per entry naming the value's type ({"coins": {"int": 42}}), into one kept buffer.
    private ArraySegment<byte> Serialize()
    {
        _json.ResetWrittenCount();
        if (_writer == null) _writer = new Utf8JsonWriter(_json, new JsonWriterOptions { Indented = true });
        else _writer.Reset(_json);
        _writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            _writer.WritePropertyName(key);
            switch (value)
            {
                case int i:
                    _writer.WriteStartObject();
                    _writer.WriteNumber("int", i);
                    _writer.WriteEndObject();
                    break;
                case float f:
                    _writer.WriteStartObject();
                    _writer.WriteNumber("float", f);
                    _writer.WriteEndObject();
                    break;
                case string text:
                    _writer.WriteStartObject();
                    _writer.WriteString("string", text);
                    _writer.WriteEndObject();
                    break;
                default:
                    _writer.WriteNullValue();
                    break;
            }
        }
        _writer.WriteEndObject();
        _writer.Flush();
        MemoryMarshal.TryGetArray(_json.WrittenMemory, out var segment);
        return segment;
    }

    // A failure that repeats at every timed save is logged once, until it changes or a save succeeds.
    private void ReportFailure(string message)
    {
        if (message == _lastFailure) return;
        _lastFailure = message;
        Log.Error(message);
    }

    private void Load()
    {
        var file = AtomicFile.Read(_path);
        string problem;
        switch (file.State)
        {
            case StoredFileState.Missing:
                return;
            case StoredFileState.Folder:
                Log.Error($"A folder stands where the preferences file {_path} belongs; it is left in place and preferences start from {FromBackup()}");
                return;
            case StoredFileState.Read:
                try
                {
                    Parse(file.Text, _values);
                    AtomicFile.KeepCopy(file.Text, _path + BackupSuffix);
                    return;
                }
                catch (Exception ex) when (ex is JsonException or FormatException)
                {
                    problem = ex.Message;
                }
                break;
            default:
                problem = file.Problem;
                break;
        }
        _values.Clear();
        string moved;
        try
        {
            moved = AtomicFile.Quarantine(_path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _mustNotWrite = true;
            Log.Error($"Preferences file {_path} is unreadable ({problem}) and could not be moved aside ({ex.Message}); preferences are not saved in this run");
            return;
        }
        Log.Error($"Preferences file {_path} is unreadable ({problem}); the old file is kept as {moved}; preferences start from {FromBackup()}");
    }

    private string FromBackup()
    {
        var backup = _path + BackupSuffix;
        var file = AtomicFile.Read(backup);
        if (file.State == StoredFileState.Missing) return "empty";
        if (file.State == StoredFileState.Read)
        {
            try
            {
                Parse(file.Text, _values);
                _dirty = true;
                return "the last good copy " + backup;
            }
            catch (Exception ex) when (ex is JsonException or FormatException)
            {
                _values.Clear();
                return $"empty (the last good copy is unreadable too: {ex.Message})";
            }
        }
        return $"empty (the last good copy is unreadable too: {file.Problem})";
    }

    /// <summary>Reads the whole file into <paramref name="into"/>, or throws without touching it.</summary>
    internal static void Parse(string text, Dictionary<string, object> into)
    {
        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        using (var doc = JsonDocument.Parse(text))
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException($"the top is {doc.RootElement.ValueKind}, not an object");
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (read.ContainsKey(member.Name)) throw new JsonException($"'{member.Name}' is written twice");
                read[member.Name] = Entry(member.Name, member.Value);
            }
        }
        into.Clear();
        foreach (var (key, value) in read) into[key] = value;
    }

    private static object Entry(string key, JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new JsonException($"'{key}' is {entry.ValueKind}, not an entry");
        object value = null;
        int members = 0;
        foreach (var member in entry.EnumerateObject())
        {
            if (++members > 1) throw new JsonException($"'{key}' holds more than one value");
            var v = member.Value;
            value = member.Name switch
            {
                "int" when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) => i,
                "float" when v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && float.IsFinite((float)d) => (float)d,
                "string" when v.ValueKind == JsonValueKind.String => ReadString(key, v),
                _ => throw new JsonException($"'{key}' holds {member.Name} {v.GetRawText()}, which is not a value this store writes"),
            };
        }
        return value ?? throw new JsonException($"'{key}' holds no value");
    }

    // An escaped lone surrogate is valid JSON but no text: the reader throws on it, and this store never writes one.
    private static string ReadString(string key, JsonElement v)
    {
        try { return v.GetString(); }
        catch (InvalidOperationException ex) { throw new JsonException($"'{key}' holds no readable text ({ex.Message})"); }
    }
}
