/*
 * Measures the cost of path following by subtraction. Run calls Measure twice, with followers on
 * and then off; each call boots a fresh host whose scene callback runs Build, lets the scene
 * settle, then times the same number of frames. Build fills the followers list that Measure
 * afterwards reads, so the list has content only once the host has booted, and only in the
 * following run.
 */
using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.Hosting;
using Engine.Navigation;
using Game.Content;
using Game.Gameplay.World.Bots;

namespace Game.Bench;

/// <summary>
/// 37 path-following bots walking a ring of random-branch nodes on an authored navigation mesh, one
/// physics step per frame; the same bots without their follower give the baseline, so the difference is
/// what following costs.
/// </summary>
public sealed class BotPathBench : IBench
{
    private const int Bots = 37;
    private const int Nodes = 16;
    /// <summary>
    /// Must stay below 38, the half side of the navigation mesh, or nodes land outside it.
    /// </summary>
    private const float Radius = 25f;

    public string Name => "botpath";

    public string Description => "37 bots following a path-node ring over the navigation mesh";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-botpath").FullName;
        var following = Measure(report, dir, follow: true);
        var standing = Measure(report, dir, follow: false);
        // Milliseconds over all bots become microseconds for one: a difference of 0.37 ms gives
        // 0.37 / 37 * 1000 = 10 µs.
        report.Line($"following alone: {following.MeanMs - standing.MeanMs:F4} ms per frame " +
                    $"({(following.MeanMs - standing.MeanMs) / Bots * 1000:F2} µs per bot), " +
                    $"{following.BytesPerFrame - standing.BytesPerFrame:F1} B per frame");
        Directory.Delete(dir, true);
    }

    private static FrameFigures Measure(BenchReport report, string dir, bool follow)
    {
        // Both runs use the same seed and frame length, so the follower is the intended difference
        // between them.
        using var host = new HeadlessHost(dir, seed: 5, frameSeconds: 0.02f);
        PathFollowerBotTemplate.Register();
        var followers = new List<AIFollowPathBehaviour>();
        SceneManager.Register("BotPathBench", _ => Build(follow, followers));
        host.Boot("BotPathBench");
        // 3000 steps of 0.02 s are a minute of game time, and stand in for the warm-up that
        // MeasureFrames is told to skip. Subscribing only after them keeps nodes reached while
        // settling out of the count.
        host.Step(3000);
        int targets = 0;
        foreach (var f in followers) f.OnTargetPointChanged += () => targets++;
        var figures = report.MeasureFrames(follow ? $"one fixed step, {Bots} bots following paths" : $"one fixed step, {Bots} bots standing",
            () => host.Step(), warmup: 0, frames: 3000);
        if (follow)
        {
            // Bots that lost their target would make following look cheaper than it is; this count
            // shows whether that happened.
            int hasTarget = 0;
            foreach (var f in followers) if (f.hasTarget) hasTarget++;
            report.Line($"nodes reached while measuring {targets}, bots still following {hasTarget}/{Bots}");
        }
        return figures;
    }

    private static void Build(bool follow, List<AIFollowPathBehaviour> followers)
    {
        var floor = new SceneObject("floor");
        // Centred at -0.5 and 1 high, the box has its top at y = 0, level with the mesh and nodes.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
        var surface = new SceneObject("navmesh").AddComponent<NavMeshSurface>();
        surface.SetPolygons(new[]
        {
            new[] { new Vector3(-38f, 0f, -38f), new Vector3(38f, 0f, -38f), new Vector3(38f, 0f, 38f), new Vector3(-38f, 0f, 38f) },
        });
        new SceneObject("links").AddComponent<OffMeshLinkInitializer>();

        var ring = new PathNode[Nodes];
        for (int i = 0; i < Nodes; i++)
        {
            float a = i * MathF.Tau / Nodes;
            var o = new SceneObject($"node {i}");
            o.Transform.Position = new Vector3(MathF.Cos(a) * Radius, 0f, MathF.Sin(a) * Radius);
            ring[i] = o.AddComponent<PathNode>();
            ring[i].reachDistance = 0.5f;
            ring[i].ChooseMode = PointChooseMode.RANDOM_POINT;
        }
        // Linking needs a second pass because nodes point forward to ones created later; the
        // modulo closes the ring, so node 15 leads to 0 and 1.
        for (int i = 0; i < Nodes; i++)
        {
            ring[i].AddPoint(ring[(i + 1) % Nodes]);
            ring[i].AddPoint(ring[(i + 2) % Nodes]);
        }
        for (int i = 0; i < Bots; i++)
        {
            int start = i % Nodes;
            // Bots 0, 16 and 32 share node 0; the growing factor puts them at radii 22.5, 23.3 and
            // 24.1 instead of on one spot.
            var p = ring[start].Position * (0.9f + 0.002f * i);
            var bot = EngineObject.Instantiate(Templates.Get(PathFollowerBotTemplate.Name), p, Quaternion.Identity, null);
            var follower = bot.GetComponent<AIFollowPathBehaviour>();
            if (!follow)
            {
                // The standing bot is still spawned in the same place, so its other costs stay in
                // the baseline and cancel out.
                follower.Enabled = false;
                continue;
            }
            follower.SetTargetPoint(ring[(start + 1) % Nodes]);
            followers.Add(follower);
        }
    }
}
