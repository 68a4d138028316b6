/*
 * Builds the cataclysm objects in code and registers each builder under a prefab name. Every
 * hazard starts from Root, which makes a tagged kinematic body and hands its Rigidbody back, so
 * that the builder can pass it to the behaviour that needs it. The builder then puts the killing
 * trigger on that root and hangs the visible parts below it as children. Moving parts are grouped
 * under holders with a motion component, and those driven piece by piece must also be added to its
 * list.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.World;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The cataclysm objects and their scheduler, built from primitives: a whirling grey funnel with debris, a
/// dark figure with white eyes, a see-through wave with a rolling, foaming top and a rising sheet of glowing
/// lava with drifting crust and bubbles. Only the killing colliders carry the cataclysm tag;
/// the wave and the lava tint the screen while the player is inside them.
/// </summary>
public static class CataclysmTemplates
{
    /// <summary>
    /// Measured from the funnel's foot at ground level. The killing capsule has a radius of 1.5, so
    /// a bot walking straight in is warned 7.5 units before it.
    /// </summary>
    public const float TornadoAlertRadius = 9f;

    /// <summary>
    /// The wave's killing height: a good metre under the tops of the episodes' raised corners, so that those
    /// who climb as the banner says stay dry while everything on the ground is swept.
    /// </summary>
    public const float TsunamiHeight = 4.5f;

    public const string TornadoPrefab = "Cataclysms/Tornado";
    public const string MrSootPrefab = "Cataclysms/MrSoot";
    public const string TsunamiPrefab = "Cataclysms/Tsunami";
    public const string LavaPrefab = "Cataclysms/Lava";
    public const string CataclysmManagerPrefab = "Cataclysms/CataclysmManager";

    /// <summary>
    /// Hands over builders under their names. The manager is a bare object with one component, so
    /// it skips Root and carries neither the tag nor a Rigidbody.
    /// </summary>
    public static void Register()
    {
        Templates.Register(CataclysmManagerPrefab, () =>
        {
            var root = new SceneObject("CataclysmManager");
            root.AddComponent<CataclysmManager>();
            return root;
        });
        Templates.Register(TornadoPrefab, BuildTornado);
        Templates.Register(MrSootPrefab, BuildMrSoot);
        Templates.Register(TsunamiPrefab, BuildTsunami);
        Templates.Register(LavaPrefab, BuildLava);
    }

    /// <summary>
    /// The capsule is 8 high and centred at 4, so it reaches from the root's origin up to 8. The
    /// root can therefore travel at ground height, as the way points with y = 0 expect.
    /// </summary>
    private static SceneObject BuildTornado()
    {
        var root = Root("Tornado", out var rb);
        var body = root.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = 1.5f;
        body.Height = 8f;
        body.Center = new Vector3(0f, 4f, 0f);
        root.AddComponent<Tornado>().rb = rb;

        // Rings widening upward, each a little off the axis and turning faster than the one below, with
        // dark bands on their rims, so the funnel is seen to whirl and twist as it walks.
        var funnel = new SceneObject("Funnel", root.Transform);
        var grey = Color.FromHex("#7C828A");
        var band = Color.FromHex("#5A6068");
        for (int i = 0; i < 7; i++)
        {
            // Widths run from 0.6 at the bottom to 3.6 at the seventh ring, while the heights
            // below run from 0.5 to 7.1 and so stay within the capsule's 8.
            float width = 0.6f + i * 0.5f;
            var pivot = new SceneObject("Turn" + i, funnel.Transform);
            // Sine and cosine of the same angle keep each pivot exactly 0.18 off the axis. Only
            // the direction changes, by 1.3 radians a ring, which gives the funnel its twist.
            pivot.Transform.LocalPosition = new Vector3(0.18f * MathF.Sin(i * 1.3f), 0.5f + i * 1.1f, 0.18f * MathF.Cos(i * 1.3f));
            pivot.AddComponent<Turning>().degreesPerSecond = 260f + i * 45f;
            var ring = PrimitiveObject.Create(PrimitiveType.Cylinder, "Ring" + i, pivot.Transform,
                Color.Lerp(grey, Color.FromHex("#C9CDD2"), i / 6f) with { A = 0.82f });
            ring.Transform.LocalScale = new Vector3(width, 0.6f, width);
            for (int b = 0; b < 3; b++)
            {
                // Three bands a third of a turn apart. The extra 0.6 radians per ring, about 34
                // degrees, keeps the bands of neighbouring rings from starting in one straight
                // column.
                float a = b * MathF.PI * 2f / 3f + i * 0.6f;
                var stripe = PrimitiveObject.Create(PrimitiveType.Cube, "Band" + i + "_" + b, pivot.Transform, band);
                stripe.Transform.LocalPosition = new Vector3(MathF.Cos(a) * width * 0.5f, 0.15f, MathF.Sin(a) * width * 0.5f);
                // The yaw is negated because a positive turn about y carries x towards negative z,
                // while the position uses plus sine for z. At a = 0.6 the yaw is about -34
                // degrees, which points the band's thin side outward from the rim; the 25 then
                // leans it.
                stripe.Transform.LocalRotation = QuaternionUtil.Euler(0f, -a * 180f / MathF.PI, 25f);
                stripe.Transform.LocalScale = new Vector3(0.12f, 1.1f, 0.3f + width * 0.15f);
            }
        }
        // Debris carried round the funnel.
        var debris = new SceneObject("Debris", root.Transform);
        // One turning holder carries all the chunks, so they circle as a rigid group, unlike the
        // rings with their separate speeds.
        debris.AddComponent<Turning>().degreesPerSecond = 200f;
        var brown = Color.FromHex("#6B4F32");
        for (int i = 0; i < 8; i++)
        {
            // A step of 2.4 radians, about 137 degrees, scatters the chunks round the funnel
            // instead of lining them up. The radius cycles through 1.6, 2.1 and 2.6, all outside
            // the killing radius of 1.5.
            float a = i * 2.4f;
            float r = 1.6f + (i % 3) * 0.5f;
            var chunk = PrimitiveObject.Create(i % 2 == 0 ? PrimitiveType.Cube : PrimitiveType.Sphere, "Chunk" + i, debris.Transform,
                i % 3 == 0 ? Color.FromHex("#8A8F96") : brown);
            chunk.Transform.LocalPosition = new Vector3(MathF.Cos(a) * r, 0.8f + i * 0.75f, MathF.Sin(a) * r);
            chunk.Transform.LocalRotation = QuaternionUtil.Euler(i * 37f, i * 53f, i * 29f);
            chunk.Transform.LocalScale = Vector3.One * (0.25f + (i % 3) * 0.1f);
        }
        Particles(root, "Dust", Color.FromHex("#A08C6E"), ParticleShape.Cone, 1.5f, rate: 30f, speed: 3f);

        // A separate untagged object: its trigger reports only to itself, so touching it only warns bots.
        var alert = new SceneObject("TornadoAllertZone", root.Transform);
        var zone = alert.AddComponent<SphereCollider>();
        zone.IsTrigger = true;
        zone.Radius = TornadoAlertRadius;
        alert.AddComponent<TornadoAllertCollider>();
        return root;
    }

    /// <summary>
    /// Uses the same Tornado behaviour as the funnel, so a change there affects both. The figure
    /// has a smaller capsule, from 0 to 4 high, and no alert zone.
    /// </summary>
    private static SceneObject BuildMrSoot()
    {
        var root = Root("MrSoot", out var rb);
        var body = root.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = 1f;
        body.Height = 4f;
        body.Center = new Vector3(0f, 2f, 0f);
        root.AddComponent<Tornado>().rb = rb;

        var soot = Color.FromHex("#141414");
        var torso = PrimitiveObject.Create(PrimitiveType.Capsule, "Body", root.Transform, soot);
        torso.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        torso.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1.6f);
        var head = PrimitiveObject.Create(PrimitiveType.Sphere, "Head", root.Transform, soot);
        head.Transform.LocalPosition = new Vector3(0f, 3.6f, 0f);
        head.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        // Stepping by two visits only -1 and 1, and the sign mirrors the eye across the face.
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = PrimitiveObject.Create(PrimitiveType.Sphere, side < 0 ? "LeftEye" : "RightEye", head.Transform, Color.White);
            // Local to the head, whose scale of 1.5 multiplies it: the eyes end up 0.63 in front
            // of the head's centre and 0.3 to either side.
            eye.Transform.LocalPosition = new Vector3(0.2f * side, 0.1f, 0.42f);
            eye.Transform.LocalScale = new Vector3(0.22f, 0.28f, 0.1f);
        }
        Particles(root, "Smoke", Color.FromHex("#2A2A2A"), ParticleShape.Sphere, 1.2f, rate: 20f, speed: 0.8f);
        return root;
    }

    /// <summary>
    /// The wave is thin along x, its direction of travel, and 70 wide along z. Its front is the +x
    /// side, so the foam, streaks and splash belong there. The trigger stands on the ground, its
    /// centre at half its height.
    /// </summary>
    private static SceneObject BuildTsunami()
    {
        var root = Root("Tsunami", out var rb);
        var wall = root.AddComponent<BoxCollider>();
        wall.IsTrigger = true;
        wall.Size = new Vector3(4f, TsunamiHeight, 70f);
        wall.Center = new Vector3(0f, TsunamiHeight * 0.5f, 0f);
        root.AddComponent<Tsunami>().rb = rb;
        root.AddComponent<EffectZone>().effectType = EffectType.Water;

        // See-through water with a rolling top: swells along the crest and a foam lip in front that bob
        // out of step, and light streaks running on the face. Nothing of it stands above the killing height.
        const float swellRadius = 0.4f;
        // Leaves 0.8, one swell's thickness, for the rolling top: 4.5 - 0.8 = 3.7. A swell centred
        // at 3.75 reaches 4.15, and 4.3 with its 0.15 bob, still under 4.5. Check this sum when
        // changing a radius, offset or amplitude.
        float body = TsunamiHeight - 0.8f;
        var water = PrimitiveObject.Create(PrimitiveType.Cube, "Wave", root.Transform, Color.FromHex("#1E6FD9") with { A = 0.72f });
        water.Transform.LocalPosition = new Vector3(0f, body * 0.5f, 0f);
        water.Transform.LocalScale = new Vector3(4f, body, 70f);

        const int segments = 14;
        const float length = 70f / segments;
        var crest = new SceneObject("Crest", root.Transform);
        var swells = crest.AddComponent<Undulation>();
        swells.amplitude = 0.15f;
        swells.frequency = 2.6f;
        swells.spread = 0.9f;
        var foam = new SceneObject("FoamLip", root.Transform);
        var lip = foam.AddComponent<Undulation>();
        lip.amplitude = 0.12f;
        lip.frequency = 3.1f;
        lip.spread = 1.3f;
        for (int i = 0; i < segments; i++)
        {
            // Centre of each 5-unit segment, from -32.5 to 32.5, so the row fills the wall's
            // width.
            float z = -35f + length * (i + 0.5f);
            var swell = PrimitiveObject.Create(PrimitiveType.Capsule, "Swell" + i, crest.Transform, Color.FromHex("#4FA3F7") with { A = 0.8f });
            swell.Transform.LocalPosition = new Vector3(0.4f, body + 0.05f, z);
            swell.Transform.LocalRotation = QuaternionUtil.Euler(90f, 0f, 0f);
            // Sizes are set before the 90 degree turn about x: y becomes the length along the
            // crest and z the height, while x stays the depth.
            swell.Transform.LocalScale = new Vector3(swellRadius * 2f * 3f, length * 0.55f, swellRadius * 2f);
            swells.pieces.Add(swell.Transform);
            var cap = PrimitiveObject.Create(PrimitiveType.Sphere, "Foam" + i, foam.Transform, new Color(0.95f, 0.98f, 1f, 0.92f));
            // Shifted a quarter segment, 1.25 units, so that foam and swells do not line up; x =
            // 1.7 keeps it by the front face at 2.
            cap.Transform.LocalPosition = new Vector3(1.7f, body + 0.2f, z + length * 0.25f);
            cap.Transform.LocalScale = new Vector3(0.9f, 0.45f, length * 0.8f);
            lip.pieces.Add(cap.Transform);
        }
        var face = new SceneObject("Streaks", root.Transform);
        var streaks = face.AddComponent<Undulation>();
        streaks.amplitude = 0.35f;
        streaks.frequency = 1.8f;
        streaks.spread = 2.1f;
        for (int i = 0; i < 3; i++)
        {
            var streak = PrimitiveObject.Create(PrimitiveType.Cube, "Streak" + i, face.Transform, new Color(0.75f, 0.9f, 1f, 0.55f));
            // The water's face is at x = 2, so a streak 0.04 thick centred at 2.02 lies just on it
            // rather than hidden inside. Heights are 0.7, 1.75 and 2.8, more than two amplitudes
            // apart.
            streak.Transform.LocalPosition = new Vector3(2.02f, 0.7f + i * 1.05f, 0f);
            streak.Transform.LocalScale = new Vector3(0.04f, 0.1f, 70f);
            streaks.pieces.Add(streak.Transform);
        }
        // Particles leaves an emitter at its parent's origin, so both are moved afterwards: the
        // spray to the crest, the splash to the foot of the front.
        var spray = Particles(foam, "Foam", Color.White, ParticleShape.Hemisphere, 2f, rate: 60f, speed: 2f);
        spray.Transform.LocalPosition = new Vector3(1.8f, body + 0.3f, 0f);
        var splash = Particles(root, "Splash", new Color(0.9f, 0.96f, 1f, 1f), ParticleShape.Hemisphere, 3f, rate: 40f, speed: 1.5f);
        splash.Transform.LocalPosition = new Vector3(2.3f, 0.1f, 0f);
        return root;
    }

    private static SceneObject BuildLava()
    {
        var root = Root("Lava", out var rb);
        var sheet = root.AddComponent<BoxCollider>();
        sheet.IsTrigger = true;
        sheet.Size = new Vector3(90f, 1f, 90f);
        root.AddComponent<Lava>().rb = rb;
        root.AddComponent<EffectZone>().effectType = EffectType.Fire;

        // Glowing, not lit: the molten sheet and its brighter veins and bubbles keep their colour in any
        // light, while dark crust drifts over them.
        var molten = PrimitiveObject.Create(PrimitiveType.Cube, "Molten", root.Transform, Color.FromHex("#E2400F"), Glowing());
        // Same size as the trigger above, so what is seen matches what kills; change both
        // together. The surface lies 0.5 above the root.
        molten.Transform.LocalScale = new Vector3(90f, 1f, 90f);

        var veins = new SceneObject("Glow", root.Transform);
        var veinMotion = veins.AddComponent<Undulation>();
        veinMotion.amplitude = 0.02f;
        veinMotion.frequency = 1.1f;
        veinMotion.wander = 2.5f;
        veinMotion.wanderFrequency = 0.25f;
        var crust = new SceneObject("Crust", root.Transform);
        var crustMotion = crust.AddComponent<Undulation>();
        crustMotion.amplitude = 0.02f;
        crustMotion.frequency = 0.7f;
        crustMotion.wander = 3f;
        crustMotion.wanderFrequency = 0.18f;
        for (int i = 0; i < 16; i++)
        {
            // A four by four grid 24 apart: i % 4 is the column and i / 4 the row. Odd rows shift
            // 9 along x, and z is staggered by 0, 3 or 6. For i = 5, x = -36 + 24 + 9 = -3 and z =
            // -36 + 24 + 6 = -6.
            float x = -36f + (i % 4) * 24f + (i / 4 % 2) * 9f;
            float z = -36f + (i / 4) * 24f + (i % 3) * 3f;
            var vein = PrimitiveObject.Create(PrimitiveType.Sphere, "Vein" + i, veins.Transform,
                i % 3 == 0 ? Color.FromHex("#FFD040") : Color.FromHex("#FF9A1F"), Glowing());
            // Centred on the sheet's surface, so half of the flattened sphere shows above it.
            vein.Transform.LocalPosition = new Vector3(x, 0.5f, z);
            vein.Transform.LocalRotation = QuaternionUtil.Euler(0f, i * 47f, 0f);
            vein.Transform.LocalScale = new Vector3(9f + (i % 3) * 3f, 0.12f, 3.5f + (i % 2) * 2f);
            veinMotion.pieces.Add(vein.Transform);

            var slab = PrimitiveObject.Create(PrimitiveType.Sphere, "Slab" + i, crust.Transform, Color.FromHex("#3A1208"));
            // Offset by nearly half a grid step to fall between the veins, and 0.02 higher so that
            // crust covers a vein where they overlap.
            slab.Transform.LocalPosition = new Vector3(x + 11f, 0.52f, z + 10f);
            slab.Transform.LocalRotation = QuaternionUtil.Euler(0f, i * 71f, 0f);
            slab.Transform.LocalScale = new Vector3(5f + (i % 2) * 3f, 0.14f, 3f + (i % 3));
            crustMotion.pieces.Add(slab.Transform);
        }
        var bubbling = new SceneObject("Bubbles", root.Transform).AddComponent<Bubbling>();
        // Five units short of the sheet's half-width of 45, which leaves a margin at the edge.
        bubbling.halfExtent = 40f;
        for (int i = 0; i < 14; i++)
        {
            var bubble = PrimitiveObject.Create(PrimitiveType.Sphere, "Bubble" + i, bubbling.Transform, Color.FromHex("#FFB347"), Glowing());
            // No position is set here, so the bubbles all start at one point; zero scale keeps
            // them unseen until Bubbling sizes them.
            bubble.Transform.LocalScale = Vector3.Zero;
            bubbling.bubbles.Add(bubble.Transform);
        }
        Particles(root, "Embers", Color.FromHex("#FF7A1A"), ParticleShape.Cone, 30f, rate: 40f, speed: 2.5f);
        return root;
    }

    /// <summary>
    /// Makes a new material on each call, so changing one vein or bubble leaves the others alone.
    /// </summary>
    private static Material Glowing() => new() { Name = "LavaGlow", Shader = "Unlit", Lit = false };

    /// <summary>
    /// Kinematic and without gravity, so that forces and falling do not move a hazard and its
    /// behaviour decides the path. The tag goes on this object alone; children made later do not
    /// get it here.
    /// </summary>
    private static SceneObject Root(string name, out Rigidbody rb)
    {
        var root = new SceneObject(name) { Tag = CataclysmContact.CataclysmTag };
        rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        return root;
    }

    /// <summary>
    /// With a lifetime of 1.5, the highest rate used, 60, keeps about 90 particles alive. The cap
    /// of 200 would start to bind at a rate of about 133.
    /// </summary>
    private static ParticleSystem Particles(SceneObject parent, string name, Color color, ParticleShape shape, float radius, float rate, float speed)
    {
        var obj = new SceneObject(name, parent.Transform);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.StartColor = color;
        ps.Shape = shape;
        ps.ShapeRadius = radius;
        ps.RateOverTime = rate;
        ps.StartSpeed = speed;
        ps.StartLifetime = 1.5f;
        ps.StartSize = 0.4f;
        ps.MaxParticles = 200;
        return ps;
    }
}
