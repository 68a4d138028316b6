namespace Game.Services;

/// <summary>The remote record of the ad-break panels: whether they are used, for which path, and which layout.</summary>
public sealed class AdBreakPanelsParam
{
    public string version;
    public bool IsShowPanel;
    public bool IsShowPanelForInter;
    public bool IsShowPanelForReward;

    /// <summary>Index of the panel layout; out of range means the first.</summary>
    public int TypePanel;
}
