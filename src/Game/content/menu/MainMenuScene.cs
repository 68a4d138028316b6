using System.Numerics;
using BrantelFramework;
using Engine;

namespace Game.Content
{
    /// <summary>The main-menu scene, the settings' first scene: a camera (with the brain that lets the rounds' virtual cameras drive it) and a light.</summary>
    public static class MainMenuScene
    {
        public const string Name = "MainMenu";

        static readonly Engine.Color SkyColor = new(0.36f, 0.62f, 0.86f);

        public static void Register() => SceneManager.Register(Name, Build);

        static void Build(Scene scene)
        {
            var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            camera.BackgroundColor = SkyColor;
            camera.Transform.Position = new Vector3(0f, 2f, -8f);
            camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
            // The rounds are built in this scene: the player's follow rig drives this camera through the brain.
            camera.SceneObject.AddComponent<CameraBrain>();

            var light = new SceneObject("Directional Light").AddComponent<Light>();
            light.Transform.Rotation = QuaternionUtil.Euler(50f, -30f, 0f);

            if (TimerManager.Instance == null)
                BuildFrameworkManagers();

            // The first copy reports play time for the whole run; a copy made by a later menu stays idle.
            new SceneObject("GameplayTimeAnalytics").AddComponent<Glimmerfall.Scripts.GameplayTimeAnalytics>();
        }

        public const string FrameworkManagersName = "FrameworkManagers";

        // Made with the first menu and kept for the run: the play-time reports and the frame-rate reports.
        // The game's timers are ticked by the timer service, so this manager keeps no timers of its own.
        static void BuildFrameworkManagers()
        {
            var root = new SceneObject(FrameworkManagersName);
            var timers = root.AddComponent<TimerManager>();
            var performance = root.AddComponent<PerformanceManager>();
            performance.sendFPSInfo = true;
            performance.pcTargetFPS = 60;
            performance.mobileTargetFPS = 60;
            performance.criticalFPS = 25f;
            performance.isMobile = FrameworkAssets.LoadVariable<BoolVariable>(FrameworkAssets.IsMobile);
            performance.isGamePaused = FrameworkAssets.LoadVariable<BoolVariable>(FrameworkAssets.IsGamePaused);
            timers.Init();
            performance.Init();
        }
    }
}
