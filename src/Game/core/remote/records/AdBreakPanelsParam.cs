namespace Game.Core;

/// <summary>Record of the remote key AdBreakPanels: whether ad-break panels show, and which layout.</summary>
[Serializable]
public class AdBreakPanelsParam : IRemoteRecordCheck
{
    public string version = string.Empty;
    public bool IsShowPanel;
    public bool IsShowPanelForInter;
    public bool IsShowPanelForReward;
    public int TypePanel;

    // The reader falls back to the first layout only for an index past its list, not below it.
    public string FindUnusableValue() => RemoteRecordRules.NotNegative(nameof(TypePanel), TypePanel);
}
