/*
 * Measures two services in separate headless worlds, each driven by calling its UpdateLocal by
 * hand once per frame. The culling world registers its service in ServiceLocator and resets the
 * locator before the host is disposed, so nothing registered there is left for the gesture world
 * or a later bench.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Bench;

/// <summary>The per-frame app services: distance culling over a crowded level and gesture recognition.</summary>
public sealed class ServicesBench : IBench
{
    public string Name => "services";

    public string Description => "culling 500 objects per frame, gestures with two fingers pinching";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-services").FullName;
        using (var host = new HeadlessHost(dir))
        {
            var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var culling = new ObjectsCullingService();
            ServiceLocator.SetService(culling);
            for (int i = 0; i < 500; i++)
            {
                var bot = new SceneObject("Bot");
                // A grid of 25 columns and 20 rows spaced 8 apart: object 30 stands at x 40, z 8.
                bot.Transform.Position = new Vector3(i % 25 * 8f, 0f, i / 25 * 8f);
                var part = new SceneObject("Visuals", bot.Transform);
                var c = bot.AddComponent<ObjectCulling>();
                c.CullDistance = 80f;
                c.objects.Add(part);
            }
            host.Step();
            int frame = 0;
            // The camera sweeps back and forth, so some objects flip state on most frames.
            report.MeasureFrames("culling 500", () =>
            {
                // z runs from 0 to 199 and then starts again at 0, which carries the camera past
                // the 80 cull distance of different rows.
                cam.Transform.Position = new Vector3(100f, 10f, frame++ % 200);
                culling.UpdateLocal();
                host.Step();
            });
            ServiceLocator.Reset();
        }
        using (var host = new HeadlessHost(dir))
        {
            var gestures = new GestureService(15f);
            gestures.OnTwistGestureDetected += OnGesture;
            host.Input.TouchDown(0, new Vector2(200f, 200f));
            host.Input.TouchDown(1, new Vector2(400f, 200f));
            int frame = 0;
            report.MeasureFrames("gestures pinching", () =>
            {
                // The second finger alternates between x 400 and 440, so the gap between the
                // fingers switches between 200 and 240 on each frame.
                host.Input.TouchMove(1, new Vector2(400f + (frame++ % 2) * 40f, 200f));
                host.Step();
                gestures.UpdateLocal();
            });
        }
        Directory.Delete(dir, true);
    }

    /// <summary>
    /// Empty so that the measurement holds the recognition and not the work of a subscriber.
    /// </summary>
    private static void OnGesture(Gesture gesture)
    {
    }
}
