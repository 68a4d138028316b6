using BrantelFramework;
using Engine;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The template of the framework's pause manager that a round makes. It reports to the game's one paused
/// flag and pause channels, the same the pause service uses, so readers need not know which switch paused.
/// Its look lock is the variable the input service reads for look, so a pause stops mouse look.
/// </summary>
public static class FrameworkManagerTemplates
{
    public const string PauseManager = "PauseManager";

    public static void Register()
    {
        Templates.Register(PauseManager, () =>
        {
            var root = new SceneObject(PauseManager);
            var manager = root.AddComponent<BrantelFramework.PauseManager>();
            manager.IsGamePaused = LoadVariable<BoolVariable>(IsGamePaused);
            manager.PlayerLookLocked = LoadVariable<BoolVariable>(PlayerCameraLock);
            manager.OnPaused = LoadChannel<VoidEventChannel>(GamePausedChannel);
            manager.OnResumed = LoadChannel<VoidEventChannel>(GameResumedChannel);
            return root;
        });
    }
}
