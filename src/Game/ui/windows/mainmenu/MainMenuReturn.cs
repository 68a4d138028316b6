using Engine;
using Game.Core;
using Vantor;

namespace Game.UI.Windows.MainMenu;

/// <summary>
/// A side mode's trip out of the menu's scene and back. A side mode leaves the state machine in the
/// main-menu state, so the menu's music would play on under the side world's own: leaving the menu's scene
/// by a transition stops it. The menu window is built by the state machine rather than by the scene, so the
/// reloaded scene alone would come back empty: arriving in it by a transition from any scene but the zero
/// scene (whose arrival the state itself waits for) rebuilds the menu, music included, through the return
/// to the menu.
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
        if (to == null || from == null || !SceneLoaderBase.IsLoadingLevel()) return;
        if (to.Name == nameof(Scenes.MainMenu))
        {
            if (from.Name != SceneLoaderBase.zero_scene) Rebuild();
            return;
        }
        if (from.Name == nameof(Scenes.MainMenu)) StopMenuMusic();
    }

    private static void StopMenuMusic()
    {
        var music = ServiceLocator.Get<IBackgroundMusicService>();
        if (music != null) music.Stop();
    }
}
