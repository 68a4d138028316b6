using Engine;

namespace Vantor
{
    /// <summary>
    /// Plays the settings' splash movie before the first scene. The desktop has no fullscreen movie player,
    /// so a set path is only reported; the shipped settings leave it empty.
    /// </summary>
    public static class SplashMovie
    {
        [StartupHook(StartupPhase.BeforeSceneLoad)]
        public static void Play()
        {
            string path = VantorSettings.settings.splash_video_path;
            if (string.IsNullOrEmpty(path)) return;
            VantorDebug.Game.Warning("No movie player on this platform: splash movie '" + path + "' skipped");
        }
    }
}
