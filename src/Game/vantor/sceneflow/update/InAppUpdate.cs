using Engine;

namespace Vantor.Services
{
    /// <summary>
    /// The in-app update check: registered before the first scene loads as a loadable of the first scene
    /// transition, so the game waits on the loading screen while a required update downloads.
    /// </summary>
    public static class InAppUpdate
    {
        /// <summary>The update plug-in as the loadable drives it.</summary>
        public interface IPlatform
        {
            void CheckForUpdates(InAppUpdateLoadable loadable);
        }

        /// <summary>Runs whatever the start-up switch says; inside the editor there is nothing to update.</summary>
        [StartupHook(StartupPhase.BeforeSceneLoad)]
        public static void Init()
        {
            if (EditorBridge.isEditor) return;
            SceneLoaderBase.AddLoadable(new InAppUpdateLoadable(CreatePlatform()));
        }

        static IPlatform CreatePlatform() => new InAppUpdateAndroid();
    }
}
