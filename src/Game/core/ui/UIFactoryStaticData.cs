using Engine;

namespace Game.Core;

/// <summary>
/// The UI factory's templates. Only the pieces built so far are listed; each HUD piece joins with its component.
/// </summary>
public class UIFactoryStaticData : ConfigAsset
{
    public const string ResourcePath = "StaticData/UIFactoryStaticData";

    /// <summary>The UI root: a screen-space canvas, parent of everything the factory makes.</summary>
    public Template UIRootPrefab;

    public Template DeathPanelManagerPrefab;

    /// <summary>The leaderboard UI and its open button, shown only when the remote flag asks; empty until their windows exist.</summary>
    public Template LeaderboardPrefab;

    public Template LeaderboardButtonPrefab;

    /// <summary>Saved: the daily-quests window type of the previous run; a change starts a new quest day.</summary>
    public BrantelFramework.CurrentDailyTaskWindowID DailyTaskWindowID;

    public List<IdToWindowContainer> windows = new();

    private readonly Dictionary<int, Template> idToWindowsMap = new();

    /// <summary>Builds the map from window id to template, in list order; a repeated id is a data error and throws.</summary>
    public void Init()
    {
        idToWindowsMap.Clear();
        foreach (var entry in windows)
        {
            int id = entry.Id;
            if (!idToWindowsMap.TryAdd(id, entry.Window))
                throw new InvalidOperationException(string.Format("[UIFactoryStaticData] window id {0} ({1}) is listed twice", id, entry.Id.Name));
        }
    }

    public bool TryGetWindow(int windowId, out Template window) => idToWindowsMap.TryGetValue(windowId, out window);
}
