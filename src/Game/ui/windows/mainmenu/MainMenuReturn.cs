using Engine;
using Game.Core;
using Vantor;

namespace Game.UI.Windows.MainMenu;

/// <summary>
/// Bringing the menu back after its scene was left and loaded again: the window is built by the state
/// machine rather than by the scene, so the reloaded scene alone would come back empty. A side mode leaves
/// the machine in the main-menu state; arriving in the menu's scene by a transition from any scene but the
/// zero scene (whose arrival the state itself waits for) rebuilds it through the return to the menu.
/// </summary>
public static class MainMenuReturn
{
    public static readonly Action<Scene, Scene> OnActiveSceneChanged = ActiveSceneChanged;

    /// <summary>Rebuilds the menu through the reset the return to the menu runs.</summary>
    public static void Rebuild()
    {
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine != null) machine.Command(GameStateIdentifierMap.ReturnToMainMenuState);
    }

    private static void ActiveSceneChanged(Scene from, Scene to)
    {
        if (to == null || to.Name != nameof(Scenes.MainMenu) || !SceneLoaderBase.IsLoadingLevel()) return;
        if (from == null || from.Name == SceneLoaderBase.zero_scene) return;
        Rebuild();
    }
}
