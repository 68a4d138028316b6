/*
 * Collects the choices for one manager and hands them over in Build. The constructor copies
 * formats, first manager id and banner size from the settings, so later changes there do not reach
 * this builder, while DefaultFormats and ManagerIds read the settings live. Build also registers
 * the manager with the runtime, without which it would not be advanced and so not initialise.
 */
namespace Platform.Ads;

/// <summary>Configures and builds a <see cref="MediationManager"/>, starting from the SDK's preset.</summary>
public sealed class MediationManagerBuilder
{
    private readonly MediationRuntime runtime;
    private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);
    private AdFlags enabledFormats;
    private string managerId;
    private Action<InitialConfiguration> completion;

    internal MediationManagerBuilder(MediationRuntime runtime)
    {
        this.runtime = runtime;
        var settings = runtime.Settings;
        enabledFormats = settings.DefaultFormats;
        // An empty preset list gives an empty id rather than an index error.
        managerId = settings.ManagerIds.Length > 0 ? settings.ManagerIds[0] : string.Empty;
        BannerSize = settings.BannerSize;
    }

    /// <summary>The preset's formats.</summary>
    public AdFlags DefaultFormats => runtime.Settings.DefaultFormats;

    public IReadOnlyList<string> ManagerIds => runtime.Settings.ManagerIds;

    /// <summary>The size of the banner the manager makes by itself; 0: none.</summary>
    public BannerSize BannerSize { get; private set; }

    public MediationManagerBuilder WithBannerSize(BannerSize size)
    {
        BannerSize = size;
        return this;
    }

    public MediationManagerBuilder WithEnabledFormats(AdFlags formats)
    {
        enabledFormats = formats;
        return this;
    }

    public MediationManagerBuilder WithManagerId(string id)
    {
        managerId = id ?? string.Empty;
        return this;
    }

    public MediationManagerBuilder WithMediationExtras(string key, string value)
    {
        extras[key] = value;
        return this;
    }

    public MediationManagerBuilder ClearMediationExtras()
    {
        extras.Clear();
        return this;
    }

    public MediationManagerBuilder WithCompletionListener(Action<InitialConfiguration> listener)
    {
        // Replaces an earlier listener; to have several, use AddInitListener on the built manager.
        completion = listener;
        return this;
    }

    /// <summary>Builds the manager; it initialises in the loop's next passes and then reports to its listeners.</summary>
    public MediationManager Build()
    {
        var error = runtime.Simulation.BuildError;
        // Thrown before the manager exists, so a failed build registers nothing.
        if (error != null) throw error;
        // The extras are copied, so changing or reusing this builder leaves the built manager's
        // extras as they were.
        var manager = new MediationManager(runtime, managerId, enabledFormats, new Dictionary<string, string>(extras), completion);
        // The view is switched on now but loads only when the manager initialises with banners
        // enabled.
        if (BannerSize != 0) manager.GetAdView(BannerSize).SetActive(true);
        runtime.Add(manager);
        return manager;
    }
}
