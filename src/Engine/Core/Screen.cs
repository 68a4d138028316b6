namespace Engine;

/// <summary>The window or device screen as the game sees it.</summary>
public static class Screen
{
    public const int NeverSleep = -1;

    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    public static float Dpi { get; set; } = 96f;

    public static int SleepTimeout { get; set; } = NeverSleep;

    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
        SleepTimeout = NeverSleep;
    }
}
