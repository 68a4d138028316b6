using Engine;
using Engine.Hosting;
using Vantor;

namespace Game.Tests.Vantor
{
    /// <summary>A headless engine booted with the maker's start-up hooks in a scene of its own, on a fresh data folder.</summary>
    sealed class VantorHost : IDisposable
    {
        public const string SceneName = "VantorTestScene";
        public const string OtherSceneName = "VantorOtherScene";

        public readonly HeadlessHost Host;
        public readonly string DataDir;
        readonly bool ownsDir;

        public VantorHost(Action<VantorSettingsData> configure = null, string dataDir = null)
        {
            VantorRuntime.ResetStatics();
            ownsDir = dataDir == null;
            DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "vantor-tests-" + Guid.NewGuid().ToString("N"));
            Host = new HeadlessHost(DataDir, seed: 7);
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
            Host.AddStartupAssembly(typeof(VantorRuntime).Assembly);
            Host.Boot(SceneName);
        }

        public void Step(int frames = 1) => Host.Step(frames);

        public void Dispose()
        {
            Host.Dispose();
            VantorRuntime.ResetStatics();
            if (ownsDir) Directory.Delete(DataDir, true);
        }
    }
}
