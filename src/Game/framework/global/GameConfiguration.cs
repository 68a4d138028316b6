using Engine;
using Game.Services;
using Game.UI;

namespace BrantelFramework;

/// <summary>The framework's configuration: which saver writes the save file, the leaderboards, providers and global channels.</summary>
public class GameConfiguration : ConfigAsset
{
    internal Saver saver;
    internal Leaderboards leaderboards;
    internal AnalyticProvider analyticProvider;
    internal AdsProvider adsProvider;
    internal GlobalVariables _variables = new();

    public Saver Saver => saver;

    public Leaderboards Leaderboards => leaderboards;

    public AnalyticProvider AnalyticProvider => analyticProvider;

    public AdsProvider AdsProvider => adsProvider;

    public GlobalVariables Variables => _variables;
}
