using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Tests.Core.States;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Remote;

/// <summary>
/// The shared rig on the served remote values, over which its data folder may hold a
/// remote-config.json, with the hosted client set up (to fail or hang) before the first scene starts the fetch.
/// </summary>
internal sealed class RemoteGame : IDisposable
{
    private readonly MenuBoot boot;

    public RemoteGame(string remoteConfigJson = null, RemoteFetchBehaviour behaviour = RemoteFetchBehaviour.Normal)
        => boot = new MenuBoot(new BootOptions { RemoteConfigJson = remoteConfigJson, FetchBehaviour = behaviour });

    public HeadlessHost Host => boot.Host;

    public LogCapture Log => boot.Log;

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

    public void Dispose() => boot.Dispose();
}
