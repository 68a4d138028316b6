using Engine;
using Engine.Hosting;
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    /// <summary>
    /// The game's content and start-up hooks in a headless host on a fresh data folder, booted either at the
    /// game's own first scene or at a test scene of its own (no automatic first transition, no game root).
    /// </summary>
    sealed class SceneFlowHost : IDisposable
    {
        public const string SceneA = "FlowSceneA";
        public const string SceneB = "FlowSceneB";

        readonly string dataDir = Path.Combine(Path.GetTempPath(), "sceneflow-tests-" + Guid.NewGuid().ToString("N"));

        public SceneFlowHost(string firstScene = SceneA, Action beforeBoot = null)
        {
            VantorRuntime.ResetStatics();
            Game.Core.CoreStatics.Reset();
            Host = new HeadlessHost(dataDir, seed: 1);
            Log = new LogCapture();
            GameBootstrap.Configure(Host);
            SceneManager.Register(SceneA, _ => new SceneObject("MarkerA"));
            SceneManager.Register(SceneB, _ => new SceneObject("MarkerB"));
            beforeBoot?.Invoke();
            Host.Boot(firstScene);
        }

        public HeadlessHost Host { get; }

        public LogCapture Log { get; }

        public string ActiveScene => SceneManager.ActiveScene == null ? null : SceneManager.ActiveScene.Name;

        public void Step(int frames = 1) => Host.Step(frames);

        /// <summary>Steps until the running transition has ended; false when it never did.</summary>
        public bool RunUntilIdle(int maxFrames = 600) => Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), maxFrames);

        /// <summary>Steps until the transition has ended and the cover is hidden again.</summary>
        public bool RunUntilUncovered(int maxFrames = 600) =>
            Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, maxFrames);

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
            VantorRuntime.ResetStatics();
            Game.Core.CoreStatics.Reset();
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
