namespace Engine;

/// <summary>
/// Screen captures the game asks for: the window backend writes the finished frame to the requested PNG
/// file at the end of the frame; a run without a window records the request and writes nothing.
/// </summary>
public static class ScreenCapture
{
    private sealed class Requests
    {
        public string Pending;
        public string Last;
    }

    private static Requests Current => EngineWorld.Current.GetSystem(static _ => new Requests());

    /// <summary>Asks for this frame to be written to <paramref name="path"/> (a later request in the same frame wins).</summary>
    public static void CaptureScreenshot(string path)
    {
        var r = Current;
        r.Pending = path;
        r.Last = path;
    }

    /// <summary>The path of the most recent request, written or not.</summary>
    public static string LastRequested => Current.Last;

    /// <summary>Hands the pending request to the backend and clears it; false when none waits.</summary>
    public static bool TakePending(out string path)
    {
        var r = Current;
        path = r.Pending;
        r.Pending = null;
        return path != null;
    }
}
