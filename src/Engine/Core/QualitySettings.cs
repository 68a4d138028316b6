namespace Engine;

/// <summary>
/// The named quality levels the renderer offers, lowest first, and the one in use. Changing the level
/// with expensive changes applied also tells the renderer (<see cref="Changed"/>); without, only the
/// level is recorded and the renderer catches up at its next expensive change.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] Levels = { "Low", "Medium", "High" };
    private const int DefaultLevel = 2;

    private static int _level = DefaultLevel;

    public static string[] names => (string[])Levels.Clone();

    public static int LevelCount => Levels.Length;

    public static string NameOf(int level) => (uint)level < (uint)Levels.Length ? Levels[level] : string.Empty;

    public static int GetQualityLevel() => _level;

    /// <summary>How many times a level change was applied with its expensive changes.</summary>
    public static int AppliedChanges { get; private set; }

    /// <summary>Raised with the new level when a change is applied with its expensive changes.</summary>
    public static event Action<int> Changed;

    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        _level = Math.Clamp(index, 0, Levels.Length - 1);
        if (!applyExpensiveChanges) return;
        AppliedChanges++;
        EventDispatch.Raise(Changed, _level, "QualitySettings.Changed handler");
    }

    internal static void Reset()
    {
        _level = DefaultLevel;
        AppliedChanges = 0;
        Changed = null;
    }
}
