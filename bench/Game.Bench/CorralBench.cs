using Engine;
using Engine.Hosting;
using Engine.UI.Testing;
using Game.Content;
using Game.Scripts.Infrastructure.Installers;
using Game.Scripts.Infrastructure.States;
using Game.UI.Windows.MainMenu;
using Vantor;

namespace Game.Bench;

/// <summary>The corral world entered from the menu's CORRAL button: its whole frame once the boot has settled, music playing.</summary>
public sealed class CorralBench : IBench
{
    public string Name => "corral";

    public string Description => "the corral world's full frame after its boot (entered through the menu, music playing)";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-corral").FullName;
        Game.Core.CoreStatics.Reset();
        using (var host = new HeadlessHost(dir, seed: 1))
        {
            GameBootstrap.Configure(host);
            host.Boot(GameBootstrap.FirstScene);
            var ui = new UiDriver(host);
            if (!host.RunUntil(() => EngineObject.FindObjectOfType<MainMenuWindow>() != null && ui.IsReachable("CorralButton"), 1200))
                throw new InvalidOperationException("the menu never came up");
            ui.Click("CorralButton");
            if (!host.RunUntil(() => Settled() && !SceneLoaderBase.IsLoadingLevel() && !ServiceFade.IsShown, 1200))
                throw new InvalidOperationException("the corral world never settled");
            report.MeasureFrames("corral GameScene after the boot", () => host.Step(), warmup: 600);
            CountAllocatingFrames(report, host, 2000);
        }
        Game.Core.CoreStatics.Reset();
        Directory.Delete(dir, true);
    }

    // The run's framework timers keep beating in every world (their save every 5 s, the play-time report
    // every 10 s): frames between those beats are the world's own and should allocate nothing.
    private static void CountAllocatingFrames(BenchReport report, HeadlessHost host, int frames)
    {
        int allocating = 0;
        long total = 0;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes <= 0) continue;
            allocating++;
            total += bytes;
        }
        report.Line($"frames that allocated: {allocating} of {frames} ({total} B in all, {frames * host.FrameSeconds:F0} s of game time)");
    }

    private static bool Settled()
    {
        var holder = SceneObject.Find(CorralBootstrapScene.RootName);
        if (holder == null) return false;
        var root = holder.GetComponent<CorralContainerRoot>();
        if (root == null || !root.Started) return false;
        var machine = (GameStateMachine)root.Container.Resolve<IGameStateMachine>();
        return machine.ActiveState is GameLoopState && SceneManager.ActiveScene.Name == CorralGameScene.Name;
    }
}
