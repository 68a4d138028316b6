using Engine;

namespace Platform.Ads;

/// <summary>
/// Entry point of the ads mediation stand-in: settings and preset, manager builders, the consent
/// question, and the overlay and banner views a renderer draws. Each engine world has its own SDK state.
/// Tests steer fill, failures and timing through <see cref="Simulation"/>.
/// </summary>
public static class MediationSdk
{
    private static readonly Func<EngineWorld, MediationRuntime> Create = static w => new MediationRuntime(w);

    internal static MediationRuntime Runtime => EngineWorld.Current.GetSystem(Create);

    public static MediationSettings Settings => Runtime.Settings;

    public static AdsSimulation Simulation => Runtime.Simulation;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public static AdOverlay Overlay => Runtime.Overlay;

    /// <summary>Every manager built in this run; their <see cref="MediationManager.AdViews"/> are the banners to draw.</summary>
    public static IReadOnlyList<MediationManager> Managers => Runtime.Managers;

    /// <summary>A builder preset from <see cref="Settings"/>.</summary>
    public static MediationManagerBuilder BuildManager() => new(Runtime);

    public static ConsentFlow ConsentFlow() => new(Runtime);

    public const string ShortName = "LocalMediation";

    public const string Version = "1.0.0";

    /// <summary>How many times the integration check ran.</summary>
    public static int IntegrationChecks => Runtime.IntegrationChecks;

    /// <summary>Checks the setup of the formats and networks; the stand-in logs that all is in place.</summary>
    public static void ValidateIntegration()
    {
        Runtime.IntegrationChecks++;
        Engine.Log.Info("[" + ShortName + "] Integration check: every format and network is set up.");
    }
}
