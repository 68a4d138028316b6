using Engine;
using Engine.Hosting;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Vantor.SceneFlow
{
    /// <summary>
    /// The shared rig booted either at the game's own first scene or at a test scene of its own (no automatic
    /// first transition, no game root), with three marker scenes to move between.
    /// </summary>
    sealed class SceneFlowHost : IDisposable
    {
        public const string SceneA = "FlowSceneA";
        public const string SceneB = "FlowSceneB";
        public const string SceneC = "FlowSceneC";

        readonly MenuBoot boot;

        public SceneFlowHost(string firstScene = SceneA, Action beforeBoot = null)
        {
            boot = new MenuBoot(new BootOptions
            {
                FirstScene = firstScene,
                BeforeBoot = () =>
                {
                    SceneManager.Register(SceneA, _ => new SceneObject("MarkerA"));
                    SceneManager.Register(SceneB, _ => new SceneObject("MarkerB"));
                    SceneManager.Register(SceneC, _ => new SceneObject("MarkerC"));
                    beforeBoot?.Invoke();
                },
            });
        }

        public HeadlessHost Host => boot.Host;

        public LogCapture Log => boot.Log;

        public string ActiveScene => SceneManager.ActiveScene == null ? null : SceneManager.ActiveScene.Name;

        public void Step(int frames = 1) => Host.Step(frames);

        /// <summary>Steps until the running transition has ended; false when it never did.</summary>
        public bool RunUntilIdle(int maxFrames = 600) => Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel(), maxFrames);

        /// <summary>Steps until the transition has ended and the cover is hidden again.</summary>
        public bool RunUntilUncovered(int maxFrames = 600) =>
            Host.RunUntil(() => !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, maxFrames);

        public void Dispose() => boot.Dispose();
    }
}
