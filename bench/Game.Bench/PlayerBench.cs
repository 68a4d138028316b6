using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Content;

namespace Game.Bench;

/// <summary>
/// The player walking and looking around its flat test level: the lock and input services, the actor
/// with its normal movement, the controller, boosts, poser and follow camera, frame by frame.
/// </summary>
public sealed class PlayerBench : IBench
{
    public string Name => "player";

    public string Description => "the player walking, turning and looking on its test level";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-player").FullName;
        using (var host = new HeadlessHost(dir, seed: 3))
        {
            Game.Core.CoreStatics.Reset();
            GameContent.RegisterAll();
            host.Boot(PlayerTestLevel.Name);
            host.Step(30);
            int frame = 0;
            host.Input.HoldMouse(0);
            report.MeasureFrames("player walking in circles with the mouse held", () =>
            {
                // A quarter turn every second: W, then W+D, then W+A.
                var input = host.Input;
                input.Hold(KeyCode.W);
                if (frame % 180 == 0) input.Hold(KeyCode.D);
                if (frame % 180 == 60) input.Release(KeyCode.D);
                input.MousePosition = new Vector2(640f + MathF.Sin(frame * 0.05f) * 200f, 360f);
                host.Step();
                frame++;
            });
        }
        Game.Core.CoreStatics.Reset();
        Directory.Delete(dir, true);
    }
}
