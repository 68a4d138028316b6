using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Storage;

/// <summary>
/// The key-value preferences store, kept in one JSON file. Each key holds one value of one type;
/// reading it as another type gives the default. Changes reach the disk on <see cref="Save"/>.
/// </summary>
internal sealed class PrefsStore
{
    public const string FileName = "prefs.json";
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly string _path;
    private bool _dirty;

    public PrefsStore(string folder)
    {
        _path = Path.Combine(folder, FileName);
        Load();
    }

    public string FilePath => _path;

    public int GetInt(string key, int fallback) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public float GetFloat(string key, float fallback) => _values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public string GetString(string key, string fallback) => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public bool HasKey(string key) => key != null && _values.ContainsKey(key);

    public void Set(string key, object value)
    {
        if (key == null) throw new ArgumentNullException(nameof(key));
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

    public void Save()
    {
        if (!_dirty && File.Exists(_path)) return;
        var root = new JsonObject();
        foreach (var (key, value) in _values)
        {
            root[key] = value switch
            {
                int i => new JsonObject { ["int"] = i },
                float f => new JsonObject { ["float"] = f },
                string s => new JsonObject { ["string"] = s },
                _ => null,
            };
        }
        try
        {
            AtomicFile.WriteAllText(_path, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
            _dirty = false;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Saving preferences to {_path}");
        }
    }

    private void Load()
    {
        string text;
        try { text = AtomicFile.ReadAllTextOrNull(_path); }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Reading preferences {_path}");
            return;
        }
        if (text == null) return;
        try
        {
            var root = JsonNode.Parse(text) as JsonObject ?? throw new JsonException("not an object");
            foreach (var (key, node) in root)
            {
                if (node is not JsonObject entry) continue;
                if (entry["int"] is JsonValue iv && iv.TryGetValue(out int i)) _values[key] = i;
                else if (entry["float"] is JsonValue fv && fv.TryGetValue(out float f)) _values[key] = f;
                else if (entry["string"] is JsonValue sv && sv.TryGetValue(out string s)) _values[key] = s;
            }
        }
        catch (Exception ex)
        {
            var moved = AtomicFile.Quarantine(_path);
            Log.Error($"Preferences file {_path} is unreadable ({ex.Message}); starting with empty preferences, the old file is kept as {moved}");
            _values.Clear();
        }
    }
}
