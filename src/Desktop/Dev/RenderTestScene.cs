/*
 * Fills a scene with lit, fogged sample objects that exercise the renderer, at two loads that
 * differ only in the number of figures. Register ties each scene name to a call of Build, which
 * creates everything once and keeps no references. Props come from Prop, figures from
 * FigureBuilder with a tint from Hue. All later movement comes from the components attached here,
 * such as Spin, Orbit and the figures' poser.
 */
using System.Numerics;
using Engine;

namespace Desktop.Dev;

/// <summary>
/// Scenes the desktop registers itself so the window shows something without game content:
/// "RenderTest" (ground, coloured primitives, a trail, a line, particles, a few animated figures under a
/// virtual camera) and "RenderBench" (the same with 40 figures in view, for measuring frame time).
/// </summary>
public static class RenderTestScene
{
    public const string Name = "RenderTest";
    public const string BenchName = "RenderBench";

    public static void Register()
    {
        SceneManager.Register(Name, _ => Build(6));
        SceneManager.Register(BenchName, _ => Build(40));
    }

    public static void Build(int figures)
    {
        RenderSettings.AmbientLight = new Color(0.38f, 0.4f, 0.46f);
        RenderSettings.SkyColor = new Color(0.55f, 0.75f, 0.95f);
        RenderSettings.Fog = true;
        RenderSettings.FogMode = FogMode.Linear;
        // Reads SkyColor, so it must come after that assignment. With both colours equal, distant
        // ground fades into the sky instead of ending at a visible edge.
        RenderSettings.FogColor = RenderSettings.SkyColor;
        RenderSettings.FogStartDistance = 25f;
        RenderSettings.FogEndDistance = 90f;

        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = QuaternionUtil.Euler(50f, -30f, 0f);
        sun.Intensity = 1f;

        var focus = new SceneObject("Focus");
        focus.Transform.Position = new Vector3(0f, 1f, 0f);

        var camObj = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camObj.AddComponent<Camera>();
        camObj.AddComponent<CameraBrain>();

        var vcam = new SceneObject("Follow Camera").AddComponent<VirtualCamera>();
        vcam.Follow = focus.Transform;
        vcam.LookAt = focus.Transform;
        // The focus object stands still at (0, 1, 0), so this world-space offset puts the
        // viewpoint at (0, 10, -16), looking down over the scene.
        vcam.Body = new TransposerBody { FollowOffset = new Vector3(0f, 9f, -16f), BindingMode = TransposerBindingMode.WorldSpace };
        vcam.Aim = new ComposerAim();

        var ground = PrimitiveObject.Create(PrimitiveType.Plane, "Ground", color: new Color(0.35f, 0.62f, 0.3f));
        ground.Transform.LocalScale = new Vector3(6f, 1f, 6f);

        Prop(PrimitiveType.Cube, new Vector3(-4f, 0.75f, 3f), new Vector3(1.5f), new Color(0.9f, 0.25f, 0.2f));
        Prop(PrimitiveType.Sphere, new Vector3(4f, 1f, 3f), new Vector3(2f), new Color(0.2f, 0.45f, 0.95f));
        Prop(PrimitiveType.Capsule, new Vector3(-2f, 1f, 6f), Vector3.One, new Color(0.95f, 0.85f, 0.2f));
        Prop(PrimitiveType.Cylinder, new Vector3(2f, 1f, 6f), Vector3.One, new Color(0.65f, 0.3f, 0.85f));
        var quad = Prop(PrimitiveType.Quad, new Vector3(0f, 2.5f, 9f), new Vector3(3f, 2f, 1f), new Color(1f, 0.6f, 0.2f));
        // Prop gives its object a Spin; a flat quad turning at 30 degrees a second would regularly
        // show only its edge.
        quad.GetComponent<Spin>().Enabled = false;

        var runner = PrimitiveObject.Create(PrimitiveType.Sphere, "Runner", color: Color.White);
        runner.Transform.LocalScale = new Vector3(0.5f);
        var orbit = runner.AddComponent<Orbit>();
        orbit.Center = new Vector3(0f, 0.6f, 2f);
        orbit.Radius = 6f;
        orbit.Speed = 70f;
        var trail = runner.AddComponent<TrailRenderer>();
        // At 70 degrees a second the runner covers 84 degrees of its circle in 1.2 seconds, so the
        // trail spans a little under a quarter turn.
        trail.Time = 1.2f;
        trail.StartWidth = 0.4f;
        trail.ColorGradient = new Gradient(new Color(1f, 0.9f, 0.3f), new Color(1f, 0.2f, 0.6f, 0f));

        var line = new SceneObject("Hint Line").AddComponent<LineRenderer>();
        // The end points float 0.1 above the cube (top at 1.5) and the sphere (top at 2), so
        // moving or resizing those props means moving the line too.
        line.SetPositions(new[] { new Vector3(-4f, 1.6f, 3f), new Vector3(0f, 3f, 4f), new Vector3(4f, 2.1f, 3f) });
        line.StartWidth = 0.15f;
        line.EndWidth = 0.05f;
        line.StartColor = new Color(0.2f, 1f, 0.9f);
        line.EndColor = new Color(1f, 1f, 1f, 0.4f);

        var fountainObj = new SceneObject("Fountain");
        fountainObj.Transform.Position = new Vector3(0f, 0.2f, 4f);
        var fountain = fountainObj.AddComponent<ParticleSystem>();
        fountain.RateOverTime = 60f;
        fountain.StartLifetime = 1.2f;
        fountain.StartSpeed = 5f;
        fountain.StartSize = 0.35f;
        fountain.GravityModifier = 0.8f;
        fountain.ShapeRadius = 0.2f;
        fountain.ShapeAngle = 15f;
        fountain.StartColor = new Color(0.6f, 0.85f, 1f);
        fountain.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0f));
        fountain.SizeOverLifetimeEnd = 0.3f;
        fountain.SimulationSpace = ParticleSimulationSpace.World;

        // One material and one controller serve all the figures; they differ in the tint passed
        // separately to Build.
        var material = ConfigAsset.Create<Material>("Figure");
        var controller = FigureBuilder.CreateController();
        // Up to six figures stand in one row; more wrap into rows of eight, so 40 make five rows
        // from z = -2 back to -9.2. Zero figures gives zero columns, but the loop that divides by
        // it then never runs.
        int columns = figures <= 6 ? figures : 8;
        for (int i = 0; i < figures; i++)
        {
            int row = i / columns, col = i % columns;
            var pos = new Vector3((col - (columns - 1) * 0.5f) * 1.8f, 0f, -2f - row * 1.8f);
            var tint = Hue(i / (float)Math.Max(1, figures));
            var fig = FigureBuilder.Build($"Figure {i}", pos, tint, material, controller);
            fig.Transform.Rotation = QuaternionUtil.Euler(0f, 180f, 0f);
            // Even-numbered figures circle their own spot, which drives "Speed" to about 1.05 and
            // makes them run; Orbit also replaces the rotation set above. Odd ones get no Orbit
            // and keep facing the camera. The 37 degree step staggers the starting angles, so
            // figure 2 begins at 74 degrees.
            if (i % 2 == 0)
            {
                var o = fig.AddComponent<Orbit>();
                o.Center = pos;
                o.Radius = 0.5f;
                o.Speed = 120f;
                o.StartAngle = i * 37f;
            }
        }
    }

    private static SceneObject Prop(PrimitiveType type, Vector3 pos, Vector3 scale, Color color)
    {
        var obj = PrimitiveObject.Create(type, type.ToString(), color: color);
        obj.Transform.Position = pos;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<Spin>().Speed = 30f;
        return obj;
    }

    /// <summary>
    /// Turns a hue from 0 to 1 into a colour, each channel squeezed into 0.1 to 0.9 to avoid
    /// extremes. Hue 0 gives raw values 2, 0 and -2, clamped to 1, 0, 0, hence the red (0.9, 0.1,
    /// 0.1); one third gives green.
    /// </summary>
    private static Color Hue(float h)
    {
        float r = MathF.Abs(h * 6f - 3f) - 1f, g = 2f - MathF.Abs(h * 6f - 2f), b = 2f - MathF.Abs(h * 6f - 4f);
        return new Color(Mathf.Clamp01(r) * 0.8f + 0.1f, Mathf.Clamp01(g) * 0.8f + 0.1f, Mathf.Clamp01(b) * 0.8f + 0.1f);
    }
}
