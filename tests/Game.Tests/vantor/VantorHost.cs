using Engine;
using Engine.Hosting;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Vantor
{
    /// <summary>
    /// The shared rig with the start-up hooks but none of the game's content, booted in a scene of its own
    /// (no game root), with the maker's settings adjusted, on a fresh data folder or one the caller keeps.
    /// </summary>
    sealed class VantorHost : IDisposable
    {
        public const string SceneName = "VantorTestScene";
        public const string OtherSceneName = "VantorOtherScene";

        readonly MenuBoot boot;

        public VantorHost(Action<VantorSettingsData> configure = null, string dataDir = null)
        {
            boot = new MenuBoot(new BootOptions
            {
                DataDir = dataDir,
                Seed = 7,
                Content = false,
                FirstScene = SceneName,
                BeforeBoot = () =>
                {
                    if (configure != null)
                    {
                        Resources.Register(VantorSettings.ResourcePath, () =>
                        {
                            var settings = new VantorSettingsData();
                            configure(settings);
                            return settings;
                        });
                    }
                    SceneManager.Register(SceneName, _ => { });
                    SceneManager.Register(OtherSceneName, _ => { });
                },
            });
        }

        public HeadlessHost Host => boot.Host;

        public string DataDir => boot.DataDir;

        public void Step(int frames = 1) => Host.Step(frames);

        public void Dispose() => boot.Dispose();
    }
}
