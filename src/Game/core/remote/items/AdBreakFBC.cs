namespace Game.Core;

/// <summary>Serves the key AdBreakPanels for the countdown-ads manager.</summary>
public sealed class AdBreakFBC : CachedRemoteConfigItem<AdBreakPanelsParam>
{
    private AdBreakPanelsParam _levelsParams;

    /// <summary>The current record.</summary>
    public AdBreakPanelsParam AdBreakPanelsP => GetConfig<AdBreakPanelsParam>();

    protected override AdBreakPanelsParam Record
    {
        get => _levelsParams;
        set => _levelsParams = value;
    }
}
