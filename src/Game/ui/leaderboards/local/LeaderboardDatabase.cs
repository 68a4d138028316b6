using Engine;

namespace Game.UI;

/// <summary>The seed text of the computer rows and the live row list the manager shares with its helpers.</summary>
public class LeaderboardDatabase : ConfigAsset
{
    public string fallbackCSV;
    public List<PlayerData> players = new();
}
