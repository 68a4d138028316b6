using BrantelFramework;
using Engine;

namespace Game.Modes.Parkour;

/// <summary>
/// Starts a parkour world once its scene is built: names the world on the log with the part it starts
/// from. The world's own pacing of advertisements starts here, with the course rather than with the menu.
/// </summary>
public class ParkourSceneInitializer : SceneComponent
{
    public LevelManager levelManager;
    public IntVariable levelCompletedCount;

    protected override void Start()
    {
        int part = levelCompletedCount == null ? 0 : levelCompletedCount.Value;
        Log.Info(string.Format("[Parkour] {0} starts at part {1}", levelManager == null ? "-" : levelManager.worldName, part + 1));
    }
}
