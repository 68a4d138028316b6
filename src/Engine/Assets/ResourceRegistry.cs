/*
 * Maps normalized paths to factories and keeps each built asset for later loads. Load and LoadAll
 * both go through LoadAsset, which returns the cached asset or runs the factory, caches the result
 * and then fires its load hooks. Failures are logged and come back as null, or are left out of
 * LoadAll's array.
 */
namespace Engine;

/// <summary>The world's configuration assets by resource path, created on first load and shared after.</summary>
internal sealed class ResourceRegistry
{
    private readonly SortedDictionary<string, Func<ConfigAsset>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ConfigAsset> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    public void Register(string path, Func<ConfigAsset> factory)
    {
        path = Normalize(path);
        _factories[path] = factory ?? throw new ArgumentNullException(nameof(factory));
        // Drops the asset built by an earlier factory, so the next load runs the new one.
        _loaded.Remove(path);
    }

    public void Register(string path, ConfigAsset asset) => Register(path, () => asset);

    public bool Exists(string path) => _factories.ContainsKey(Normalize(path));

    public T Load<T>(string path) where T : ConfigAsset
    {
        var asset = LoadAsset(Normalize(path), logMissing: true);
        if (asset == null) return null;
        if (asset is T typed) return typed;
        Log.Error($"Resource at '{path}' is a {asset.GetType().Name}, not a {typeof(T).Name}");
        return null;
    }

    public T[] LoadAll<T>(string folder) where T : ConfigAsset
    {
        // The trailing slash keeps folder "Static" from matching "StaticData/PlayerConfig"; an
        // empty folder matches every path.
        var prefix = string.IsNullOrEmpty(folder) ? "" : Normalize(folder) + "/";
        var result = new List<T>();
        // Iterates over a copy because a factory or load hook may register paths, which would
        // invalidate the live enumerator.
        foreach (var path in _factories.Keys.ToArray())
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (LoadAsset(path, logMissing: false) is T t) result.Add(t);
        }
        return result.ToArray();
    }

    private ConfigAsset LoadAsset(string path, bool logMissing)
    {
        if (_loaded.TryGetValue(path, out var cached) && cached) return cached;
        if (!_factories.TryGetValue(path, out var factory))
        {
            if (logMissing) Log.Error($"Resource not found at path '{path}'");
            return null;
        }
        // Add returns false when this path's factory is already running further up the stack,
        // which would otherwise recurse without end.
        if (!_loading.Add(path))
        {
            Log.Error($"Resource '{path}' refers to itself while loading");
            return null;
        }
        try
        {
            var asset = factory();
            if (asset == null)
            {
                Log.Error($"Resource factory for '{path}' returned nothing");
                return null;
            }
            // "StaticData/PlayerConfig" gives "PlayerConfig"; without a slash the index is -1 + 1
            // = 0, so the whole path is used.
            if (string.IsNullOrEmpty(asset.Name)) asset.Name = path[(path.LastIndexOf('/') + 1)..];
            // Cached before the hooks run, so a hook that loads this same path gets this instance
            // instead of the self-reference error.
            _loaded[path] = asset;
            asset.NotifyLoaded();
            return asset;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Loading resource '{path}'");
            return null;
        }
        finally
        {
            _loading.Remove(path);
        }
    }

    private static string Normalize(string path) => (path ?? "").Replace('\\', '/').Trim('/');
}
