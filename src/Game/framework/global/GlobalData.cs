using Engine;
using Game.Core;
using Game.Services;
using Game.UI;

namespace BrantelFramework;

/// <summary>
/// The framework's one persistent holder of the shared writable objects: the saver of the JSON save file,
/// the timer saver, the leaderboard map and the global channels, all from the "GAME_CONFIG" asset. It is
/// created on first use and survives scene loads. Loading it does not load the save file: the start-up
/// state does that (and the saver loads itself if it is used earlier).
/// </summary>
public class GlobalData : SceneComponent
{
    public static readonly string CONFIG_PATH = "GAME_CONFIG";

    private static GlobalData instance;

    public ITimerSaver TimerSaver { get; private set; }

    public Saver Saver { get; private set; }

    public Leaderboards Leaderboards { get; private set; }

    public GlobalVariables GlobalVariables { get; set; }

    public static GlobalData Instance
    {
        get
        {
            if (instance == null)
            {
                var holder = new SceneObject();
                instance = holder.AddComponent<GlobalData>();
                DontDestroyOnLoad(holder);
                instance.Load();
            }
            return instance;
        }
    }

    /// <summary>Fills the fields from the game configuration asset.</summary>
    public void Load()
    {
        var configuration = Resources.Load<GameConfiguration>(CONFIG_PATH);
        TimerSaver = new TimerSaver();
        if (configuration == null)
        {
            // Without the asset every saver call would fail; a saver of our own keeps progress working.
            Log.Error($"[GlobalData] No game configuration at '{CONFIG_PATH}'; using a default JSON saver and no global channels");
            Saver = ConfigAsset.Create<JsonSaver>("JsonSaver");
            GlobalVariables = new GlobalVariables();
            return;
        }
        Saver = configuration.Saver;
        if (Saver == null)
        {
            Log.Error($"[GlobalData] The game configuration has no saver; using a default JSON saver");
            Saver = ConfigAsset.Create<JsonSaver>("JsonSaver");
        }
        Leaderboards = configuration.Leaderboards;
        GlobalVariables = configuration.Variables;
    }

    /// <summary>Forgets the instance, for hosts that boot the game more than once in one process.</summary>
    internal static void ResetInstance() => instance = null;
}
