namespace Engine;

/// <summary>
/// The system clipboard. The desktop host plugs in the window's clipboard; without one (headless) the
/// text is kept in memory, so copying still reads back.
/// </summary>
public static class Clipboard
{
    private static string _memory = string.Empty;

    /// <summary>Set by the host: reads the system clipboard.</summary>
    public static Func<string> Reader { get; set; }

    /// <summary>Set by the host: writes the system clipboard.</summary>
    public static Action<string> Writer { get; set; }

    public static string Text
    {
        get
        {
            if (Reader == null) return _memory;
            try { return Reader() ?? string.Empty; }
            catch (Exception ex) { Log.Exception(ex, "Clipboard read"); return _memory; }
        }
        set
        {
            _memory = value ?? string.Empty;
            if (Writer == null) return;
            try { Writer(_memory); }
            catch (Exception ex) { Log.Exception(ex, "Clipboard write"); }
        }
    }

    internal static void Reset() => _memory = string.Empty;
}
