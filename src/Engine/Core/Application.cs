namespace Engine;

/// <summary>Application-wide facts and events raised by the host.</summary>
public static class Application
{
    /// <summary>The desktop runs the phone build's logic, so the platform reports Android by default.</summary>
    public static RuntimePlatform Platform { get; set; } = RuntimePlatform.Android;

    public static bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static bool IsEditor => false;

    /// <summary>The host was asked for the developer tools (--dev-tools, or a test rig before boot).</summary>
    public static bool DeveloperTools { get; set; }

    public static string Version { get; set; } = "1.0.0";

    public static string ProductName { get; set; } = "Kindred Parts";

    public static string Identifier { get; set; } = "com.kindredparts.game";

    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsFocused { get; internal set; } = true;

    public static bool IsPaused { get; internal set; }

    public static bool IsQuitting { get; internal set; }

    public static bool RunInBackground { get; set; }

    /// <summary>The operating system's language as an English name ("English", "Russian"...).</summary>
    public static string SystemLanguage { get; set; } = DetectSystemLanguage();

    public static string PersistentDataPath => Storage.DataPaths.PersistentDataPath;

    public static string TemporaryCachePath => Storage.DataPaths.TemporaryCachePath;

    public static event Action<bool> FocusChanged;

    public static event Action<bool> PauseChanged;

    public static event Action Quitting;

    /// <summary>Asks the host to end the run after the current frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static bool QuitRequested { get; internal set; }

    /// <summary>Opens an http(s) address in the user's browser through the host; anything else is refused.</summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"OpenURL refused a non-http address: {url}");
            return;
        }
        LastOpenedUrl = uri.ToString();
        UrlOpener?.Invoke(uri);
    }

    public static string LastOpenedUrl { get; private set; }

    /// <summary>Set by the desktop host to actually launch a browser.</summary>
    public static Action<Uri> UrlOpener { get; set; }

    internal static void RaiseFocus(bool focused)
    {
        IsFocused = focused;
        EventDispatch.Raise(FocusChanged, focused, "Application.FocusChanged handler");
    }

    internal static void RaisePause(bool paused)
    {
        IsPaused = paused;
        EventDispatch.Raise(PauseChanged, paused, "Application.PauseChanged handler");
    }

    internal static void RaiseQuitting()
    {
        IsQuitting = true;
        EventDispatch.Raise(Quitting, "Application.Quitting handler");
    }

    internal static void Reset()
    {
        FocusChanged = null;
        PauseChanged = null;
        Quitting = null;
        IsFocused = true;
        IsPaused = false;
        IsQuitting = false;
        QuitRequested = false;
        DeveloperTools = false;
        Platform = RuntimePlatform.Android;
        TargetFrameRate = 60;
        LastOpenedUrl = null;
        SystemLanguage = DetectSystemLanguage();
    }

    private static string DetectSystemLanguage()
    {
        var culture = System.Globalization.CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && !Equals(culture.Parent, System.Globalization.CultureInfo.InvariantCulture)) culture = culture.Parent;
        var name = culture.Equals(System.Globalization.CultureInfo.InvariantCulture) ? "English" : culture.EnglishName;
        int paren = name.IndexOf(" (", StringComparison.Ordinal);
        return paren > 0 ? name[..paren] : name;
    }
}
