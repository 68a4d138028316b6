using Engine;

namespace Platform.Billboards;

/// <summary>
/// Entry point of the in-scene billboard ads stand-in: consent, the camera it measures visibility with,
/// initialise and terminate, and the holders placed in the loaded levels. Once initialised every enabled
/// holder shows a board reading "AD"; headless the boards are only recorded. Each engine world has its
/// own state; tests make initialisation fail through <see cref="InitError"/>.
/// </summary>
public static class BillboardAds
{
    public const string Tag = "[Billboards] ";

    private static readonly Func<EngineWorld, BillboardRuntime> Create = static _ => new BillboardRuntime();

    internal static BillboardRuntime Runtime => EngineWorld.Current.GetSystem(Create);

    public static bool IsInitialized => Runtime.Initialized;

    /// <summary>How many times the SDK was started in this run.</summary>
    public static int Initializations => Runtime.Initializations;

    /// <summary>The consent flag last given; null when none was given.</summary>
    public static bool? Consent => Runtime.Consent;

    /// <summary>The consent flag the last successful start ran with.</summary>
    public static bool? ConsentAtStart => Runtime.ConsentAtStart;

    public static Camera MainCamera => Runtime.Camera;

    /// <summary>The holders enabled in the loaded scenes.</summary>
    public static IReadOnlyList<BillboardAdHolder> Holders => Runtime.Holders;

    /// <summary>When set, the next starts fail with this message and serve nothing.</summary>
    public static string InitError
    {
        get => Runtime.InitError;
        set => Runtime.InitError = value;
    }

    public static void SetConsent(bool consent) => Runtime.Consent = consent;

    public static void SetMainCamera(Camera camera) => Runtime.Camera = camera;

    /// <summary>Starts the SDK; holders enabled now or later show their boards until <see cref="Terminate"/>.</summary>
    public static void Initialize()
    {
        var runtime = Runtime;
        if (runtime.InitError != null)
        {
            Log.Warning(Tag + "Initialisation failed: " + runtime.InitError);
            return;
        }
        runtime.Initializations++;
        runtime.ConsentAtStart = runtime.Consent ?? false;
        Log.Info(Tag + "Initialised (consent " + (runtime.ConsentAtStart.Value ? "given" : "not given") + ")");
        if (runtime.Initialized)
            return;
        runtime.Initialized = true;
        var holders = runtime.Holders;
        for (int i = 0; i < holders.Count; i++)
            holders[i].Serve();
    }

    public static void Terminate()
    {
        var runtime = Runtime;
        if (!runtime.Initialized)
            return;
        runtime.Initialized = false;
        var holders = runtime.Holders;
        for (int i = 0; i < holders.Count; i++)
            holders[i].Withdraw();
        Log.Info(Tag + "Terminated");
    }
}
