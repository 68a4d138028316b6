namespace Game.Core;

/// <summary>
/// The game's one front for log lines: every call writes exactly one line to the engine log at its level.
/// The sender forms write "sender: text"; a null sender leaves the first part empty.
/// </summary>
public static class DebugDispatcher
{
    public static void Log(string info) => Engine.Log.Info(info ?? string.Empty);

    public static void LogWarning(string info) => Engine.Log.Warning(info ?? string.Empty);

    public static void LogError(string info) => Engine.Log.Error(info ?? string.Empty);

    public static void Log(string info, object sender) => Log(WithSender(info, sender));

    public static void LogWarning(string info, object sender) => LogWarning(WithSender(info, sender));

    public static void LogError(string info, object sender) => LogError(WithSender(info, sender));

    private static string WithSender(string info, object sender) => string.Format("{0}: {1}", sender, info);
}
