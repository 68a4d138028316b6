namespace Game.Core;

/// <summary>Record of the boolean keys (ShowBanner, CustomeLobby, DailyTasks, LeaderboardPopup).</summary>
[Serializable]
public class RemoteConfigKeySE
{
    public string version = string.Empty;
    public bool value;
    public string customJsonParam = string.Empty;
}
