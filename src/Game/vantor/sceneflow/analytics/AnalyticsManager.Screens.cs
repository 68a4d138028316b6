/*
 * Turns changes of the active scene into LogScreen events. EnsureSceneHook is called from the
 * dispatcher's Log and from its event subscriptions, and ResetStatics makes it hook again in the
 * next world.
 */
using Engine;

namespace Vantor
{
    public static partial class AnalyticsManager
    {
        static readonly Action<Scene, Scene> activeSceneChanged = OnActiveSceneChanged;
        static bool sceneHooked;

        // The engine's scene events belong to the running world, so the hook is made on first use of each run.
        static void EnsureSceneHook()
        {
            // Without a world the flag stays false, so a later call tries again.
            if (sceneHooked || !EngineWorld.HasCurrent) return;
            sceneHooked = true;
            SceneManager.ActiveSceneChanged += activeSceneChanged;
        }

        static void OnActiveSceneChanged(Scene from, Scene to)
        {
            if (to == null) return;
            string name = to.Name;
            // The empty scene is only a stopover between scenes, not a screen.
            if (name == nameof(Scenes.None)) return;
            // "Menu" with game_mode 2 is reported as "Menu_2".
            if (game_mode > 0) name = name + "_" + game_mode;
            try
            {
                // Handlers receive the name by reference: they can change it, or empty it to
                // suppress the event.
                screenViewLog?.Invoke(ref name, to);
            }
            catch (Exception e)
            {
                VantorDebug.Analytics.Exception("OnScreenViewLog", e);
            }
            if (!string.IsNullOrEmpty(name)) Log(AnalyticsEvents.LogScreen, name);
        }

        internal static void ResetStatics()
        {
            // Subscribers are dropped too and have to subscribe again.
            logEvent = null;
            screenViewLog = null;
            game_mode = 0;
            sceneHooked = false;
        }
    }
}
