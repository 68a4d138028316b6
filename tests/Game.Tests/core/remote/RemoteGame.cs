using Engine;
using Engine.Hosting;
using Game.Core;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Remote;

/// <summary>
/// The real game in a headless host on the served remote values, over which its data folder may hold a
/// remote-config.json, with the hosted client set up (to fail or hang) before the first scene starts the fetch.
/// </summary>
internal sealed class RemoteGame : IDisposable
{
    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "remote-tests-" + Guid.NewGuid().ToString("N"));

    public RemoteGame(string remoteConfigJson = null, RemoteFetchBehaviour behaviour = RemoteFetchBehaviour.Normal, Action beforeBoot = null)
    {
        Directory.CreateDirectory(dataDir);
        if (remoteConfigJson != null)
            File.WriteAllText(Path.Combine(dataDir, RemoteConfigClient.FileName), remoteConfigJson);
        Host = new HeadlessHost(dataDir, seed: 1);
        Log = new LogCapture();
        RemoteConfigClient.DefaultInstance.Behaviour = behaviour;
        beforeBoot?.Invoke();
        GameBootstrap.Boot(Host);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public ZEZConfigManager Manager => ServiceLocator.Get<ZEZConfigManager>();

    public FBRemoteConfigItem Item(RemoteConfigType key)
    {
        foreach (var item in Manager.Configs)
        {
            if (item.RemoteConfigType == key)
                return (FBRemoteConfigItem)item;
        }
        return null;
    }

    /// <summary>Steps until remote loading is done; false if it never was within the real seconds given.</summary>
    public bool RunUntilLoaded(float maxSeconds = 2f)
        => Host.RunUntil(() => ZEZConfigManager.RemoteLoadingDone, (int)(maxSeconds / Host.FrameSeconds) + 1);

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        if (Directory.Exists(dataDir))
            Directory.Delete(dataDir, recursive: true);
    }
}
