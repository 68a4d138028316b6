using BrantelFramework;
using Engine;

namespace Game.Modes.Parkour;

/// <summary>
/// Starts a parkour world once its scene is built: names the world on the log with the part it starts
/// from, then starts the world's initialiser list, which holds its own pacing of advertisements, so the
/// pacing starts with the course rather than with the menu.
/// </summary>
public class ParkourSceneInitializer : SceneComponent
{
    public LevelManager levelManager;
    public IntVariable levelCompletedCount;
    public GameInitializer gameInitializer;

    // The pause manager the world made because the run had none. It goes with the world: a hold it kept
    // would otherwise stop time in the menu.
    internal SceneObject ownPauseManager;

    protected override void Start()
    {
        int part = levelCompletedCount == null ? 0 : levelCompletedCount.Value;
        Log.Info(string.Format("[Parkour] {0} starts at part {1}", levelManager == null ? "-" : levelManager.worldName, part + 1));
        if (gameInitializer != null)
            gameInitializer.StartInitialization().Forget();
    }

    protected override void OnDestroy()
    {
        if (ownPauseManager != null)
            Destroy(ownPauseManager);
    }
}
