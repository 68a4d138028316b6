using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Gameplay.World;

namespace Game.Bench;

/// <summary>
/// A frame of the dressed mountain, booted through the real menu on the game's own values: the player
/// standing at the start while the rolling balls, the snowcat, the floe, the fan and the shadows run.
/// A steady frame there must allocate nothing.
/// </summary>
public sealed class MountainBench : IBench
{
    public string Name => "mountain";

    public string Description => "a dressed-mountain frame: rolling balls, snowcat, floe, fan, shadows, triggers";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-mountain").FullName;
        CoreStatics.Reset();
        var host = new HeadlessHost(dir, seed: 1);
        try
        {
            var ui = BenchMenu.Boot(host, "MountainBallsButton");
            ui.Click("MountainBallsButton");
            if (!host.RunUntil(() => ServiceLocator.Get<GameStateMachine>().CurrentStateId == GameStateIdentifierMap.LoadMountainBallsState
                                     && CheckpointManager.Instance != null && !MainCanvas.Instance.loadingScreen.SceneObject.ActiveSelf, 1200))
                throw new InvalidOperationException("the mountain never came up");
            EpisodeBench.WarmUp(host, 600);
            EpisodeBench.Measure(report, host, "mountain, the player at the start");
        }
        finally
        {
            host.Dispose();
            CoreStatics.Reset();
            Directory.Delete(dir, true);
        }
    }
}
