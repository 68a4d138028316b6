/*
 * Fills fresh snapshots through read methods that append to the list handed in and turn an
 * exception into a logged warning, so a snapshot may be partial. Lookups and comparison work on
 * hostedConfigs and engineConfigs; localConfigs is filled and counted but not searched or
 * compared. Methods with an optional snapshot make a new full read when given none, so pass one in
 * to ask several questions of the same moment. No state is kept between calls.
 */
using System.Globalization;
using Engine;
using Platform.RemoteConfig;

namespace Game.Core;

/// <summary>
/// A developer's look at the remote configuration: snapshots of what the service holds active and of the
/// items' default, test and current texts, lookups in them and the differences between two of them, all
/// written to the log. The game itself never calls it; --dev-tools logs one snapshot once loading is done.
/// </summary>
public static class RemoteConfigUtility
{
    public const string HostedServiceName = "RemoteConfigService";

    /// <summary>
    /// Each list is read on its own, so a failure in the service read still leaves the items' texts
    /// in the result, and the counts logged are those of what was actually read.
    /// </summary>
    public static RemoteConfigSnapshot ReadAllConfigs()
    {
        var snapshot = NewSnapshot("Remote");
        ReadHostedConfigs(snapshot.hostedConfigs);
        ReadEngineConfigs(snapshot.engineConfigs);
        ReadLocalConfigs(snapshot.localConfigs, "Local");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RemoteConfigUtility: Read {0} {1} configs, {2} engine configs, {3} local configs",
            snapshot.hostedConfigs.Count, HostedServiceName, snapshot.engineConfigs.Count, snapshot.localConfigs.Count));
        return snapshot;
    }

    public static void ReadHostedConfigs(List<ConfigData> configs)
    {
        // Getting the client is inside the try too, so a service that cannot be reached costs a
        // warning. Entries added before a failure stay in the list.
        try
        {
            var client = RemoteConfigClient.DefaultInstance;
            // The service keeps its keys unordered; a sorted read makes two snapshots line up.
            var keys = new List<string>(client.Keys);
            keys.Sort(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                configs.Add(new ConfigData
                {
                    key = key,
                    value = client.GetValue(key).StringValue,
                    type = HostedServiceName,
                    source = "Remote",
                    isEditable = false,
                    configType = RemoteConfigType.None,
                });
            }
        }
        catch (Exception e)
        {
            Log.Warning("RemoteConfigUtility: Failed to read " + HostedServiceName + " configs: " + e.Message);
        }
    }

    /// <summary>No second source is read.</summary>
    public static void ReadEngineConfigs(List<ConfigData> configs) { }

    /// <param name="sourceType">"Default", "Fake" or "Local" (the text in force, entered as "Current").</param>
    public static void ReadLocalConfigs(List<ConfigData> configs, string sourceType)
    {
        try
        {
            // Inactive objects are included, so an item counts even while its scene object is
            // switched off.
            foreach (var item in EngineObject.FindObjectsOfType<FBRemoteConfigItem>(includeInactive: true))
            {
                // An unknown sourceType gives null for each item, so the list gains nothing and no
                // warning is logged.
                string value = sourceType switch
                {
                    "Default" => item.JsonDefault,
                    "Fake" => item.JsonFakeEditorRemote,
                    "Local" => item.CurrentParamValue,
                    _ => null,
                };
                // Items without a text are left out, so the logged count can be lower than the
                // number of items.
                if (string.IsNullOrEmpty(value))
                    continue;
                configs.Add(new ConfigData
                {
                    key = item.ParamName,
                    value = value,
                    type = HostedServiceName,
                    source = sourceType == "Local" ? "Current" : sourceType,
                    isEditable = sourceType == "Fake" || sourceType == "Default",
                    configType = item.RemoteConfigType,
                });
            }
        }
        catch (Exception e)
        {
            Log.Warning("RemoteConfigUtility: Failed to read " + sourceType + " configs: " + e.Message);
        }
    }

    /// <summary>
    /// Fills localConfigs only, so FindConfig on this snapshot returns null and CompareSnapshots
    /// finds no differences in it.
    /// </summary>
    public static RemoteConfigSnapshot ReadDefaultConfigs() => ReadItems("Default");

    public static RemoteConfigSnapshot ReadFakeConfigs() => ReadItems("Fake");

    public static void LogAllConfigs()
    {
        // The items' texts are not listed below; they appear only as a count in the line
        // ReadAllConfigs logs.
        var snapshot = ReadAllConfigs();
        Log.Info("=== REMOTE CONFIG SNAPSHOT ===");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Read Time: {0}", snapshot.readTime));
        Log.Info("App Version: " + snapshot.appVersion);
        LogList("--- " + HostedServiceName + " ---", snapshot.hostedConfigs);
        LogList("--- Engine configs ---", snapshot.engineConfigs);
        Log.Info("=== END SNAPSHOT ===");
    }

    /// <summary>The first service entry whose key equals <paramref name="key"/> ignoring case; null when none does.</summary>
    public static ConfigData FindConfig(string key, RemoteConfigSnapshot snapshot = null)
    {
        snapshot ??= ReadAllConfigs();
        // Service entries come first, so they win over an engine entry with the same key.
        foreach (var list in new[] { snapshot.hostedConfigs, snapshot.engineConfigs })
        {
            foreach (var entry in list)
            {
                if (string.Equals(entry.key, key, StringComparison.OrdinalIgnoreCase))
                    return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// Plain substring search in key or value, ignoring case, not a wildcard or regex. An entry
    /// matching in both is added once; a null pattern finds nothing.
    /// </summary>
    public static List<ConfigData> FindConfigsByPattern(string pattern, RemoteConfigSnapshot snapshot = null)
    {
        snapshot ??= ReadAllConfigs();
        var found = new List<ConfigData>();
        foreach (var list in new[] { snapshot.hostedConfigs, snapshot.engineConfigs })
        {
            foreach (var entry in list)
            {
                if (Contains(entry.key, pattern) || Contains(entry.value, pattern))
                    found.Add(entry);
            }
        }
        return found;
    }

    /// <summary>
    /// The first snapshot is taken as the earlier one; swapping them turns [NEW] into [REMOVED].
    /// Neither may be null.
    /// </summary>
    public static void CompareSnapshots(RemoteConfigSnapshot snapshot1, RemoteConfigSnapshot snapshot2)
    {
        Log.Info("=== CONFIG COMPARISON ===");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Snapshot 1: {0} (v{1})", snapshot1.readTime, snapshot1.appVersion));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Snapshot 2: {0} (v{1})", snapshot2.readTime, snapshot2.appVersion));
        CompareConfigLists(HostedServiceName, snapshot1.hostedConfigs, snapshot2.hostedConfigs);
        CompareConfigLists("Engine", snapshot1.engineConfigs, snapshot2.engineConfigs);
        Log.Info("=== END COMPARISON ===");
    }

    /// <summary>
    /// Unchanged keys give no line. From a=1, b=2 to b=3, c=4 the log shows [CHANGED] b, [NEW] c
    /// and then [REMOVED] a. Keys and values are compared case-sensitively, unlike in FindConfig.
    /// </summary>
    public static void CompareConfigLists(string type, List<ConfigData> list1, List<ConfigData> list2)
    {
        Log.Info("\n--- " + type.ToUpperInvariant() + " CONFIG CHANGES ---");
        var before = ToMap(list1);
        var after = ToMap(list2);
        foreach (var (key, value) in after)
        {
            if (!before.TryGetValue(key, out var old))
                Log.Info("[NEW] " + key + ": " + value);
            else if (old != value)
                Log.Info("[CHANGED] " + key + ": '" + old + "' → '" + value + "'");
        }
        // Removed keys exist only in the earlier map, so the loop above cannot meet them and a
        // second pass is needed.
        foreach (var (key, value) in before)
        {
            if (!after.ContainsKey(key))
                Log.Info("[REMOVED] " + key + ": " + value);
        }
    }

    public static string GetConfigSummary(RemoteConfigSnapshot snapshot = null)
    {
        snapshot ??= ReadAllConfigs();
        return string.Format(CultureInfo.InvariantCulture, "{0}: {1} configs, engine: {2} configs, read at {3:HH:mm:ss}",
            HostedServiceName, snapshot.hostedConfigs.Count, snapshot.engineConfigs.Count, snapshot.readTime);
    }

    private static RemoteConfigSnapshot ReadItems(string sourceType)
    {
        var snapshot = NewSnapshot(sourceType);
        ReadLocalConfigs(snapshot.localConfigs, sourceType);
        // sourceType becomes part of the format string, so it must not contain braces; both
        // callers pass plain words.
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RemoteConfigUtility: Read {0} " + sourceType + " configs", snapshot.localConfigs.Count));
        return snapshot;
    }

    /// <summary>
    /// The time is the local clock before any reading starts; the lists begin empty through their
    /// field initialisers.
    /// </summary>
    private static RemoteConfigSnapshot NewSnapshot(string source)
        => new() { readTime = DateTime.Now, appVersion = Application.Version, source = source };

    private static void LogList(string header, List<ConfigData> configs)
    {
        // An empty list leaves out its header as well.
        if (configs.Count == 0)
            return;
        Log.Info(header);
        foreach (var entry in configs)
            Log.Info(entry.key + ": " + entry.value);
    }

    // Insertion order is kept, so the lines follow the lists' order; a later entry of a key overwrites.
    private static OrderedDictionary<string, string> ToMap(List<ConfigData> list)
    {
        // Overwriting keeps a key's first position: a=1, b=2, a=3 becomes a=3, b=2. Ordinal
        // comparison keeps keys that differ only in case apart.
        var map = new OrderedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in list)
            map[entry.key] = entry.value;
        return map;
    }

    /// <summary>
    /// The null tests come first because an entry may lack a value; that then counts as no match
    /// instead of throwing.
    /// </summary>
    private static bool Contains(string text, string pattern)
        => text != null && pattern != null && text.Contains(pattern, StringComparison.OrdinalIgnoreCase);
}
