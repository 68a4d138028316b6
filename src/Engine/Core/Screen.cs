namespace Engine;

/// <summary>The window or device screen as the game sees it.</summary>
public static class Screen
{
    public const int NeverSleep = -1;

    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    public static float Dpi { get; set; } = 96f;

    public static int SleepTimeout { get; set; } = NeverSleep;

    private static Rect? _safeArea;

    /// <summary>The part of the screen free of notches and rounded corners, in pixels from the bottom-left; the whole screen on the desktop.</summary>
    public static Rect SafeArea
    {
        get => _safeArea ?? new Rect(0f, 0f, Width, Height);
        set => _safeArea = value;
    }

    /// <summary>Portrait when the screen is taller than it is wide.</summary>
    public static bool IsPortrait => Height > Width;

    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
        SleepTimeout = NeverSleep;
        _safeArea = null;
    }
}
