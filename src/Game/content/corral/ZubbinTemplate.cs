/*
 * Builds the scene object for one creature and registers it under a template name. Build assembles
 * the root with its collider, body and navigation parts, then hangs the visuals, two canvases and
 * the coin generator below it. The helper methods each return a finished child, and Build stores
 * those references in fields of the root's Zubbin component. No text, model or button is chosen
 * here: the object leaves Build with its models, buttons and generator switched off, for other
 * code to fill in and activate through those fields.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Engine.UI;
using Game.Scripts.Objects;

namespace Game.Content;

/// <summary>
/// "Templates/Zubbin": one creature, any of the thirteen models. Its visuals wait inactive until one is
/// chosen; the labels face the camera over its head; price and buttons sit on the canvas that shows only
/// while the player is near; the coin generator waits inactive until the creature is resident.
/// </summary>
public static class ZubbinTemplate
{
    /// <summary>
    /// Reuses the constant in Corral, so the registered name and the name Corral exposes cannot
    /// drift apart.
    /// </summary>
    public const string Name = Corral.ZubbinTemplate;
    public const string BuyButtonName = "BuyButton";
    public const string RemoveButtonName = "RemoveButton";

    /// <summary>
    /// World units per canvas unit, shared by all three canvases: a canvas 240 wide comes out 240 *
    /// 0.012 = 2.88 world units across. Changing it resizes text and buttons together but leaves
    /// the canvas heights as they are.
    /// </summary>
    private const float CanvasScale = 0.012f;

    private static readonly Engine.Color Eye = new(0.05f, 0.05f, 0.08f);

    // Each model its own silhouette: body shape and colour, and one feature (ears, horn, crest...).
    private static readonly (ZubbinModels Model, PrimitiveType Body, Vector3 BodySize, Engine.Color Color, PrimitiveType Feature, Vector3 FeatureAt, Vector3 FeatureSize, Engine.Color FeatureColor)[] Looks =
    {
        (ZubbinModels.Frothwick, PrimitiveType.Sphere, new(0.9f, 0.8f, 0.9f), new(0.95f, 0.85f, 0.6f), PrimitiveType.Sphere, new(0f, 0.95f, 0f), new(0.35f), new(1f, 1f, 1f)),
        (ZubbinModels.Dumbel, PrimitiveType.Capsule, new(0.6f, 0.5f, 0.6f), new(0.55f, 0.75f, 0.95f), PrimitiveType.Cube, new(0f, 1.05f, 0f), new(0.7f, 0.12f, 0.12f), new(0.3f, 0.3f, 0.35f)),
        (ZubbinModels.KikikiDumbel, PrimitiveType.Capsule, new(0.55f, 0.45f, 0.55f), new(0.95f, 0.55f, 0.75f), PrimitiveType.Sphere, new(0f, 1.1f, 0f), new(0.25f), new(1f, 0.9f, 0.3f)),
        (ZubbinModels.FlimbarooFlimba, PrimitiveType.Sphere, new(1f, 0.7f, 0.8f), new(0.45f, 0.85f, 0.45f), PrimitiveType.Cylinder, new(0f, 0.9f, 0f), new(0.12f, 0.3f, 0.12f), new(0.2f, 0.5f, 0.2f)),
        (ZubbinModels.Vorbek, PrimitiveType.Cube, new(0.8f, 0.8f, 0.8f), new(0.6f, 0.45f, 0.3f), PrimitiveType.Cube, new(0f, 0.95f, 0.2f), new(0.25f, 0.25f, 0.5f), new(0.4f, 0.3f, 0.2f)),
        (ZubbinModels.Quillo, PrimitiveType.Sphere, new(0.85f), new(0.5f, 0.4f, 0.6f), PrimitiveType.Cylinder, new(0f, 0.95f, -0.2f), new(0.08f, 0.35f, 0.08f), new(0.9f, 0.9f, 0.95f)),
        (ZubbinModels.ThundaroGatorino, PrimitiveType.Capsule, new(0.6f, 0.45f, 0.9f), new(0.3f, 0.6f, 0.35f), PrimitiveType.Cube, new(0f, 0.55f, 0.55f), new(0.4f, 0.2f, 0.4f), new(0.25f, 0.5f, 0.3f)),
        (ZubbinModels.Pirouna, PrimitiveType.Sphere, new(0.75f, 0.95f, 0.75f), new(0.95f, 0.7f, 0.85f), PrimitiveType.Cylinder, new(0f, 0.35f, 0f), new(0.9f, 0.03f, 0.9f), new(1f, 0.5f, 0.7f)),
        (ZubbinModels.WaddleSpikko, PrimitiveType.Capsule, new(0.7f, 0.45f, 0.7f), new(0.2f, 0.2f, 0.3f), PrimitiveType.Cube, new(0f, 0.6f, 0.4f), new(0.2f, 0.08f, 0.2f), new(1f, 0.6f, 0.1f)),
        (ZubbinModels.BlemkoMelonaro, PrimitiveType.Sphere, new(1f, 0.9f, 1f), new(0.35f, 0.7f, 0.3f), PrimitiveType.Cylinder, new(0f, 0.95f, 0f), new(0.06f, 0.15f, 0.06f), new(0.4f, 0.3f, 0.15f)),
        (ZubbinModels.FurtivoPlumetto, PrimitiveType.Capsule, new(0.5f, 0.5f, 0.5f), new(0.5f, 0.3f, 0.7f), PrimitiveType.Sphere, new(0f, 1.05f, -0.15f), new(0.3f, 0.15f, 0.5f), new(0.85f, 0.3f, 0.5f)),
        (ZubbinModels.IlMoovoCometoCometino, PrimitiveType.Cube, new(0.9f, 0.7f, 0.6f), new(0.95f, 0.95f, 0.95f), PrimitiveType.Sphere, new(0.25f, 0.6f, 0f), new(0.35f), new(0.15f, 0.15f, 0.15f)),
        (ZubbinModels.Tobrin, PrimitiveType.Sphere, new(0.95f), new(0.35f, 0.85f, 0.95f), PrimitiveType.Cube, new(0f, 1.05f, 0f), new(0.15f, 0.3f, 0.15f), new(0.95f, 0.9f, 0.4f)),
    };

    /// <summary>
    /// Hands over the Build method rather than a finished object, so when and how often a creature
    /// is built is up to Templates.
    /// </summary>
    public static void Register() => Templates.Register(new Template(Name, Build));

    private static SceneObject Build()
    {
        var root = new SceneObject("Zubbin");
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.2f, 1.4f, 1.2f);
        // Half of the box's 1.4 height, so the box runs from 0 to 1.4 and the root's origin lies
        // at the creature's feet. Change both values together.
        collider.Center = new Vector3(0f, 0.7f, 0f);
        var body = root.AddComponent<Rigidbody>();
        // A kinematic body is not driven by forces, which leaves the creature's position to its
        // navigation parts.
        body.IsKinematic = true;
        body.UseGravity = false;
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = 0.4f;
        var animator = root.AddComponent<ZubbinAnimator>();
        var mover = root.AddComponent<NavMeshAgentMover>();
        mover.animator = animator;
        var zubbin = root.AddComponent<Zubbin>();
        zubbin.navMeshAgentMover = mover;

        var visuals = new SceneObject("Body", root.Transform);
        // The animator gets the child, not the root, so what it does to this transform carries the
        // models along without shifting the collider or the canvases.
        animator.animatedRoot = visuals.Transform;
        // Makes one inactive visual per row of Looks and pairs it with its model value. A model
        // without a row gets no entry in modelsList, so a new model needs a row as well.
        foreach (var look in Looks)
            zubbin.modelsList.Add(new Models { Type = look.Model, Model = Visual(visuals.Transform, look) });

        var labels = WorldCanvas("PermanentCanvas", root.Transform, 1.6f, new Vector2(240f, 90f));
        zubbin.permanentСanvas = labels;
        zubbin.modelText = UiBuild.Label("ModelText", labels.RectTransform, "", 30, new Vector2(0f, 20f), new Vector2(240f, 40f));
        zubbin.modificatorText = UiBuild.Label("ModificatorText", labels.RectTransform, "", 26, new Vector2(0f, -20f), new Vector2(240f, 36f));

        var hidden = WorldCanvas("HiddenCanvas", root.Transform, 2.5f, new Vector2(240f, 120f));
        // Lets pointer input reach the buttons on this canvas; the label canvas holds only text
        // and has none.
        hidden.SceneObject.AddComponent<GraphicRaycaster>();
        zubbin.hiddenСanvas = hidden;
        zubbin.priceText = UiBuild.Label("PriceText", hidden.RectTransform, "", 34, new Vector2(0f, 35f), new Vector2(220f, 44f));
        // The buy and remove buttons have the same position and size, so showing both at once
        // would stack them. Both start switched off, and whatever shows one must keep the other
        // hidden.
        zubbin.button = UiBuild.Button(BuyButtonName, hidden.RectTransform, "Buy", UiBuild.Primary, new Vector2(0f, -25f), new Vector2(180f, 60f), 30);
        zubbin.button.SceneObject.SetActive(false);
        zubbin.removeButton = UiBuild.Button(RemoveButtonName, hidden.RectTransform, "Remove", UiBuild.Danger, new Vector2(0f, -25f), new Vector2(180f, 60f), 30);
        zubbin.removeButton.SceneObject.SetActive(false);

        zubbin.coinGenerator = Generator(root.Transform);
        return root;
    }

    private static SceneObject Visual(Transform parent, (ZubbinModels Model, PrimitiveType Body, Vector3 BodySize, Engine.Color Color, PrimitiveType Feature, Vector3 FeatureAt, Vector3 FeatureSize, Engine.Color FeatureColor) look)
    {
        var visual = new SceneObject(look.Model.ToString(), parent);
        var body = PrimitiveObject.Create(look.Body, "Shape", visual.Transform, look.Color);
        body.Transform.LocalScale = look.BodySize;
        // Lifts the shape so that it stands on height 0. A capsule is two units tall at scale 1,
        // so its centre goes up by the full Y scale: 0.5 gives a body 1.0 tall centred at 0.5. The
        // sphere and cube bodies are one unit tall and go up by half: 0.8 gives 0.4.
        body.Transform.LocalPosition = new Vector3(0f, look.Body == PrimitiveType.Capsule ? look.BodySize.Y : look.BodySize.Y * 0.5f, 0f);
        var feature = PrimitiveObject.Create(look.Feature, "Feature", visual.Transform, look.FeatureColor);
        // The feature is a sibling of the body, so the body's scale does not stretch or move it.
        // Its height is measured from the ground, and a changed BodySize usually calls for a new
        // FeatureAt.
        feature.Transform.LocalPosition = look.FeatureAt;
        feature.Transform.LocalScale = look.FeatureSize;
        // Eyes follow the body's scale in height and depth. For Frothwick, 0.8 * 0.65 = 0.52 up
        // and 0.9 * 0.45 = 0.405 forward, which is close to the sphere's surface there.
        float eyeHeight = look.BodySize.Y * 0.65f;
        float eyeFront = look.BodySize.Z * 0.45f;
        // Runs twice, for -1 and 1, putting the eyes at x -0.16 and 0.16 whatever the body's
        // width.
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = PrimitiveObject.Create(PrimitiveType.Sphere, "Eye", visual.Transform, Eye);
            eye.Transform.LocalPosition = new Vector3(side * 0.16f, eyeHeight, eyeFront);
            eye.Transform.LocalScale = new Vector3(0.12f);
        }
        visual.SetActive(false);
        return visual;
    }

    /// <summary>
    /// The height is in the parent's units, while size is in canvas units and shrinks by
    /// CanvasScale.
    /// </summary>
    private static Canvas WorldCanvas(string name, Transform parent, float height, Vector2 size)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = new Vector3(0f, height, 0f);
        holder.Transform.LocalScale = new Vector3(CanvasScale);
        var canvas = holder.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        // Callers lay out their labels through the canvas's RectTransform as soon as this returns,
        // so it is attached and sized here.
        holder.AddComponent<RectTransform>().SizeDelta = size;
        return canvas;
    }

    // The resident's earnings: a ring of ground round it that the player walks into, its pile and its rate
    // over its head, and a puff of coins when they are collected.
    private static CoinGenerator Generator(Transform parent)
    {
        var holder = new SceneObject("CoinGenerator", parent);
        var trigger = holder.AddComponent<BoxCollider>();
        // Reaches (2.4 - 1.2) / 2 = 0.6 beyond the creature's own box on each side, and the centre
        // at half height puts its base on the ground.
        trigger.Size = new Vector3(2.4f, 1.5f, 2.4f);
        trigger.Center = new Vector3(0f, 0.75f, 0f);
        var generator = holder.AddComponent<CoinGenerator>();
        // Sits above the canvases at 1.6 and 2.5. As a child of the holder it appears and
        // disappears with the generator.
        var canvas = WorldCanvas("CoinCanvas", holder.Transform, 3.1f, new Vector2(240f, 90f));
        generator.permanentСanvas = canvas;
        generator.GenerationCoinText = UiBuild.Label("GenerationCoinText", canvas.RectTransform, "$0", 38, new Vector2(0f, 20f), new Vector2(240f, 46f));
        generator.GenerationCoinText.Color = new Engine.Color(1f, 0.85f, 0.2f);
        generator.CoinPerSecondText = UiBuild.Label("CoinPerSecondText", canvas.RectTransform, "", 26, new Vector2(0f, -22f), new Vector2(240f, 36f));
        var puff = new SceneObject("Coins", holder.Transform);
        puff.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var particle = puff.AddComponent<ParticleSystem>();
        particle.PlayOnAwake = false;
        particle.Looping = false;
        particle.Duration = 0.5f;
        // With no steady emission and no looping, the coins come only from the burst: 12 at time 0
        // each time the system is played.
        particle.RateOverTime = 0f;
        particle.Bursts.Add(new ParticleBurst(0f, 12));
        particle.StartLifetime = 0.6f;
        particle.StartSpeed = 3f;
        particle.StartSize = 0.2f;
        particle.GravityModifier = 1f;
        particle.StartColor = new Engine.Color(1f, 0.85f, 0.2f);
        generator.particle = particle;
        // Hides the ground box, the canvas and the puff together. The returned component still
        // gives its owner a way to reach the holder and switch it on.
        holder.SetActive(false);
        return generator;
    }
}
