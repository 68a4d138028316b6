using BrantelFramework;
using Engine;
using Game.Core;
using Game.Services;

namespace Game.Modes.Parkour;

/// <summary>
/// Starts a parkour world once its scene is built: names the world on the log with the part it starts
/// from, then starts the world's initialiser list, which holds its own pacing of advertisements, so the
/// pacing starts with the course rather than with the menu. The main game's ad-break countdown is held
/// while the world lasts, so the player meets one pacing, not two.
/// </summary>
public class ParkourSceneInitializer : SceneComponent
{
    public LevelManager levelManager;
    public IntVariable levelCompletedCount;
    public GameInitializer gameInitializer;

    // The pause manager the world made because the run had none. It goes with the world: a hold it kept
    // would otherwise stop time in the menu.
    internal SceneObject ownPauseManager;

    private CountdownAdsManager heldCountdown;

    protected override void Start()
    {
        int part = levelCompletedCount == null ? 0 : levelCompletedCount.Value;
        Log.Info(string.Format("[Parkour] {0} starts at part {1}", levelManager == null ? "-" : levelManager.worldName, part + 1));
        if (gameInitializer != null)
        {
            HoldMainCountdown();
            gameInitializer.StartInitialization().Forget();
        }
    }

    private void HoldMainCountdown()
    {
        var factory = ServiceLocator.Get<GameFactory>();
        heldCountdown = factory == null ? null : factory.CountdownAdsManager;
        if (heldCountdown != null)
            heldCountdown.HoldInterstitials(true);
    }

    protected override void OnDestroy()
    {
        if (heldCountdown != null)
            heldCountdown.HoldInterstitials(false);
        if (ownPauseManager != null)
            Destroy(ownPauseManager);
    }
}
