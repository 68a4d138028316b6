using Engine.Storage;

namespace Game.UI.Windows;

/// <summary>The win and loss counters kept in the preferences store, flushed at once.</summary>
internal static class WinCounter
{
    /// <summary>Adds one to the stored count (1 when the key is new), writes it to disk and returns it.</summary>
    public static int Increment(string key)
    {
        int count = Prefs.HasKey(key) ? Prefs.GetInt(key) + 1 : 1;
        Prefs.SetInt(key, count);
        Prefs.Save();
        return count;
    }
}
