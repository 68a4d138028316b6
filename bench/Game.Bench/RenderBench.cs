/*
 * Measures the engine's animation, camera, trail and particle updates in process, then the drawing
 * itself in a child process. BuildModel creates its objects in the world of the live HeadlessHost,
 * so it has to run inside that host's using block. RunWindow needs a display and the repository
 * root, and reports a skip when either is absent. Otherwise it starts the desktop project and
 * copies that program's own figures into the report.
 */
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// Rendering: first the engine side headless (40 animated figures' animators, a camera rig, trails and
/// particles advancing each frame), then, when a display is present, the real window drawing the
/// 40-figure bench scene uncapped (`xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release
/// --project bench/Game.Bench -- render`).
/// </summary>
public sealed class RenderBench : IBench
{
    public string Name => "render";

    public string Description => "rendering model headless, then the window at 1280x720 with 40 figures";

    public void Run(BenchReport report)
    {
        var dir = Directory.CreateTempSubdirectory("bench-render").FullName;
        using (var host = new HeadlessHost(dir))
        {
            BuildModel();
            report.MeasureFrames("40 animators, rig, 40 trails, 40 emitters", () => host.Step());
        }
        Directory.Delete(dir, true);
        RunWindow(report);
    }

    private static void BuildModel()
    {
        var controller = ConfigAsset.Create<AnimatorController>("Bench");
        controller.AddParameter("Speed", AnimatorControllerParameterType.Float);
        controller.AddState("Idle");
        controller.AddState("Run");
        // Both transitions compare with 0.5, so a Speed of 1 satisfies only the one to Run and a
        // Speed of 0 only the one to Idle. No value satisfies both, so figures do not flicker
        // between states.
        controller.AddTransition("Idle", "Run", 0.2f).AddCondition(AnimatorConditionMode.Greater, 0.5f, "Speed");
        controller.AddTransition("Run", "Idle", 0.2f).AddCondition(AnimatorConditionMode.Less, 0.5f, "Speed");
        var cam = new SceneObject("Camera");
        cam.AddComponent<Camera>();
        cam.AddComponent<CameraBrain>();
        var focus = new SceneObject("Focus");
        var rig = new SceneObject("Rig").AddComponent<FreeLookCamera>();
        rig.Follow = focus.Transform;
        for (int i = 0; i < 40; i++)
        {
            var fig = new SceneObject($"Figure {i}");
            // A starting grid of 8 columns and 5 rows by integer division: figure 13 starts at x
            // 5, z 1.
            fig.Transform.Position = new Vector3(i % 8, 0f, i / 8);
            var a = fig.AddComponent<Animator>();
            a.RuntimeAnimatorController = controller;
            // Odd figures get 1 and even ones 0, so half of them meet the condition for Run.
            a.SetFloat("Speed", i % 2);
            var trail = fig.AddComponent<TrailRenderer>();
            trail.Time = 1f;
            fig.AddComponent<ParticleSystem>().RateOverTime = 30f;
            fig.AddComponent<Mover>().Phase = i;
        }
    }

    private static void RunWindow(BenchReport report)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            report.Line("window: skipped (no DISPLAY; run under xvfb-run)");
            return;
        }
        // Climbs from the folder of the binaries until one holds Game.slnx. GetDirectoryName
        // returns null above the root, which ends the loop and leads to the skip below.
        var root = AppContext.BaseDirectory;
        while (root != null && !File.Exists(Path.Combine(root, "Game.slnx"))) root = Path.GetDirectoryName(root);
        if (root == null)
        {
            report.Line("window: skipped (repository root not found)");
            return;
        }
        // Redirected output requires UseShellExecute to be false. The working directory is the
        // root because the project path below is relative to it.
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false, WorkingDirectory = root };
        foreach (var a in new[] { "run", "-c", "Release", "--project", "src/Desktop", "--", "--bench-render", "--frames", "1200", "--data-dir", Path.GetTempPath() })
            psi.ArgumentList.Add(a);
        using var proc = Process.Start(psi)!;
        // Read to the end before waiting: a child that fills the pipe would block on its write
        // while this process waited for it to exit.
        string output = proc.StandardOutput.ReadToEnd();
        proc.WaitForExit();
        // Only lines with the bench prefix are figures; other output, such as build messages, is
        // dropped.
        foreach (var line in output.Split('\n'))
            if (line.StartsWith("bench-render:", StringComparison.Ordinal)) report.Line("window " + line);
    }

    private sealed class Mover : SceneComponent
    {
        /// <summary>
        /// Shifts both the angle and the centre, so figure i circles with radius 3 around x = i.
        /// The constant movement gives the trails something to draw.
        /// </summary>
        public float Phase;

        protected override void Update()
        {
            float t = (float)Time.GameTime + Phase;
            Transform.Position = new Vector3(MathF.Sin(t) * 3f + Phase, 0f, MathF.Cos(t) * 3f);
        }
    }
}
