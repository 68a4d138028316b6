namespace Engine.Storage;

/// <summary>
/// The preferences store (one JSON file in the data folder). Call <see cref="Save"/> to persist: the file
/// is written on the background writer, so the frame does not wait for the disk; the run's end writes
/// whatever is left and waits for it.
/// </summary>
public static class Prefs
{
    private static PrefsStore S => EngineWorld.Current.Prefs;

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => S.Set(key, value);

    public static void SetFloat(string key, float value) => S.Set(key, value);

    public static void SetString(string key, string value) => S.Set(key, value ?? string.Empty);

    public static bool HasKey(string key) => S.HasKey(key);

    public static void DeleteKey(string key) => S.DeleteKey(key);

    public static void DeleteAll() => S.DeleteAll();

    public static void Save() => S.SaveSoon();

    public static string FilePath => S.FilePath;
}
