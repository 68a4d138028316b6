using BrantelFramework;
using Engine;

namespace Game.UI;

/// <summary>The framework leaderboards by text id.</summary>
public class Leaderboards : ConfigAsset
{
    public SerializedDictionary<string, Leaderboard> Map = new();
}
