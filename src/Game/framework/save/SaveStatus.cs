using Engine;

namespace BrantelFramework;

/// <summary>
/// Whether the player's progress is reaching the disk. A writer that fails reports it here instead of
/// throwing into the game, so a full disk or a blocked path never stops a load or a round; the failure is
/// logged once per streak and stays on screen (through <see cref="SaveFailureNotice"/>) until a write of
/// the same file succeeds.
/// </summary>
public static class SaveStatus
{
    public const string MessagePrefix = "Progress could not be saved: ";

    private static readonly List<(string File, string Reason)> failures = new();

    /// <summary>The text the player sees, or null while every file is saved.</summary>
    public static string Message { get; private set; }

    /// <summary>Grows at every change of <see cref="Message"/>, so a display redraws only then.</summary>
    public static int Version { get; private set; }

    public static bool Failing => failures.Count > 0;

    /// <summary>Records that <paramref name="file"/> could not be written; logs only a new or changed reason.</summary>
    public static void Failed(string file, Exception cause)
    {
        var reason = cause.Message;
        int index = IndexOf(file);
        if (index >= 0 && failures[index].Reason == reason)
            return;
        Log.Error($"{file} could not be written ({cause.GetType().Name}: {reason}); the game goes on and tries again later");
        if (index >= 0)
            failures[index] = (file, reason);
        else
            failures.Add((file, reason));
        Refresh();
    }

    public static void Succeeded(string file)
    {
        int index = IndexOf(file);
        if (index < 0)
            return;
        failures.RemoveAt(index);
        Log.Info($"{file} is saved again");
        Refresh();
    }

    internal static void Reset()
    {
        failures.Clear();
        Message = null;
        Version++;
    }

    private static int IndexOf(string file)
    {
        for (int i = 0; i < failures.Count; i++)
        {
            if (failures[i].File == file)
                return i;
        }
        return -1;
    }

    private static void Refresh()
    {
        Message = failures.Count == 0 ? null : MessagePrefix + failures[0].Reason;
        Version++;
    }
}
