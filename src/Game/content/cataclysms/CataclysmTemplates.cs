using System.Numerics;
using Engine;
using Game.Gameplay.World;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The cataclysm objects and their scheduler, built from primitives: a grey funnel, a dark figure with white
/// eyes, a blue wave wall and a rising sheet of lava. Only the killing colliders carry the cataclysm tag;
/// the wave and the lava tint the screen while the player is inside them.
/// </summary>
public static class CataclysmTemplates
{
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

    private static SceneObject BuildTornado()
    {
        var root = Root("Tornado", out var rb);
        var body = root.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Radius = 1.5f;
        body.Height = 8f;
        body.Center = new Vector3(0f, 4f, 0f);
        root.AddComponent<Tornado>().rb = rb;

        var funnel = new SceneObject("Funnel", root.Transform);
        var grey = Color.FromHex("#8A8F96");
        for (int i = 0; i < 7; i++)
        {
            float width = 0.6f + i * 0.5f;
            var ring = PrimitiveObject.Create(PrimitiveType.Cylinder, "Ring" + i, funnel.Transform,
                Color.Lerp(grey, Color.FromHex("#C9CDD2"), i / 6f));
            ring.Transform.LocalPosition = new Vector3(0f, 0.5f + i * 1.1f, 0f);
            ring.Transform.LocalScale = new Vector3(width, 0.6f, width);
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
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = PrimitiveObject.Create(PrimitiveType.Sphere, side < 0 ? "LeftEye" : "RightEye", head.Transform, Color.White);
            eye.Transform.LocalPosition = new Vector3(0.2f * side, 0.1f, 0.42f);
            eye.Transform.LocalScale = new Vector3(0.22f, 0.28f, 0.1f);
        }
        Particles(root, "Smoke", Color.FromHex("#2A2A2A"), ParticleShape.Sphere, 1.2f, rate: 20f, speed: 0.8f);
        return root;
    }

    private static SceneObject BuildTsunami()
    {
        var root = Root("Tsunami", out var rb);
        var wall = root.AddComponent<BoxCollider>();
        wall.IsTrigger = true;
        wall.Size = new Vector3(4f, TsunamiHeight, 70f);
        wall.Center = new Vector3(0f, TsunamiHeight * 0.5f, 0f);
        root.AddComponent<Tsunami>().rb = rb;
        root.AddComponent<EffectZone>().effectType = EffectType.Water;

        const float crestHeight = 0.9f;
        float body = TsunamiHeight - crestHeight;
        var water = PrimitiveObject.Create(PrimitiveType.Cube, "Wave", root.Transform, Color.FromHex("#1E6FD9"));
        water.Transform.LocalPosition = new Vector3(0f, body * 0.5f, 0f);
        water.Transform.LocalScale = new Vector3(4f, body, 70f);
        var crest = PrimitiveObject.Create(PrimitiveType.Cube, "Crest", root.Transform, Color.FromHex("#4FA3F7"));
        crest.Transform.LocalPosition = new Vector3(1.2f, body + crestHeight * 0.5f, 0f);
        crest.Transform.LocalScale = new Vector3(3f, crestHeight, 70f);
        var foam = Particles(crest, "Foam", Color.White, ParticleShape.Hemisphere, 2f, rate: 60f, speed: 2f);
        foam.Transform.LocalPosition = new Vector3(0.5f, 0.6f, 0f);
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

        var molten = PrimitiveObject.Create(PrimitiveType.Cube, "Molten", root.Transform, Color.FromHex("#E2400F"));
        molten.Transform.LocalScale = new Vector3(90f, 1f, 90f);
        var crust = PrimitiveObject.Create(PrimitiveType.Cube, "Glow", root.Transform, Color.FromHex("#FFB020"));
        crust.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        crust.Transform.LocalScale = new Vector3(60f, 0.15f, 60f);
        Particles(root, "Embers", Color.FromHex("#FF7A1A"), ParticleShape.Cone, 30f, rate: 40f, speed: 2.5f);
        return root;
    }

    private static SceneObject Root(string name, out Rigidbody rb)
    {
        var root = new SceneObject(name) { Tag = CataclysmContact.CataclysmTag };
        rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        return root;
    }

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
