using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The parts that lie on the ground, one template per shape (arm, leg, body): the tinted piece on a white
/// disc, a reach trigger round it, and the pop-up card above it. The baby phase uses smaller ones.
/// </summary>
public static class GroundPartTemplates
{
    public const string Arm = "GroundParts/Arm";
    public const string Leg = "GroundParts/Leg";
    public const string Body = "GroundParts/Body";
    public const string BabyArm = "GroundParts/BabyArm";
    public const string BabyLeg = "GroundParts/BabyLeg";
    public const string BabyBody = "GroundParts/BabyBody";

    /// <summary>The tutorial's part: a body with a marker over it, never kept for reuse.</summary>
    public const string TutorialBody = "GroundParts/TutorialBody";

    /// <summary>How close the player must come for the pop-up and the pick-up.</summary>
    public const float ReachRadius = 1.3f;

    /// <summary>The pop-up card's size in its own canvas units, and the world size of one unit.</summary>
    public static readonly Vector2 PopUpSize = new(200f, 110f);

    public const float PopUpScale = 0.006f;

    /// <summary>Height of the card's centre over the part's root.</summary>
    public const float PopUpHeight = 1.05f;

    public static void Register()
    {
        Templates.Register(Arm, () => Build("Arm", PrimitiveType.Capsule, new Vector3(0.2f, 0.32f, 0.2f), 90f, 1f));
        Templates.Register(Leg, () => Build("Leg", PrimitiveType.Capsule, new Vector3(0.24f, 0.4f, 0.24f), 0f, 1f));
        Templates.Register(Body, () => Build("Body", PrimitiveType.Cube, new Vector3(0.55f, 0.6f, 0.35f), 0f, 1f));
        Templates.Register(BabyArm, () => Build("Arm", PrimitiveType.Capsule, new Vector3(0.2f, 0.32f, 0.2f), 90f, 0.8f));
        Templates.Register(BabyLeg, () => Build("Leg", PrimitiveType.Capsule, new Vector3(0.24f, 0.4f, 0.24f), 0f, 0.8f));
        Templates.Register(BabyBody, () => Build("Body", PrimitiveType.Cube, new Vector3(0.55f, 0.6f, 0.35f), 0f, 0.8f));
        Templates.Register(TutorialBody, BuildTutorialBody);
    }

    private static SceneObject Build(string name, PrimitiveType shape, Vector3 size, float roll, float scale)
    {
        var root = new SceneObject("PartOnGround " + name) { Layer = PartLayers.GroundPart };
        Fill(root, root.AddComponent<BodyPartOnGround>(), name, shape, size, roll, scale);
        root.AddComponent<GroundPartShell>();
        return root;
    }

    private static SceneObject BuildTutorialBody()
    {
        var root = new SceneObject("PartOnGround TutorialBody") { Layer = PartLayers.GroundPart };
        var part = root.AddComponent<BodyPartOnGroundTutorial>();
        // Left for the player: a bot taking it would move the tutorial on.
        part.isCanTouhBot = false;
        Fill(root, part, "Body", PrimitiveType.Cube, new Vector3(0.55f, 0.6f, 0.35f), 0f, 1f);
        part._arrow = TutorialMarkers.Diamond("TutorialArrow", root.Transform, new Vector3(0f, 2.3f, 0f), 0.6f, TutorialMarkers.ArrowColor);
        part._arrow.SetActive(false);
        return root;
    }

    private static void Fill(SceneObject root, BodyPartOnGround part, string name, PrimitiveType shape, Vector3 size, float roll, float scale)
    {
        var reach = root.AddComponent<SphereCollider>();
        reach.IsTrigger = true;
        reach.Radius = ReachRadius;

        var piece = PrimitiveObject.Create(shape, name, root.Transform);
        piece.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        piece.Transform.LocalRotation = QuaternionUtil.Euler(0f, 30f, roll);
        piece.Transform.LocalScale = size * scale * 1.4f;
        part.meshes = new List<Renderer> { piece.GetComponent<MeshRenderer>() };

        var disc = PrimitiveObject.Create(PrimitiveType.Cylinder, "Disc", root.Transform, new Color(1f, 1f, 1f, 1f));
        disc.Transform.LocalPosition = new Vector3(0f, -0.48f, 0f);
        disc.Transform.LocalScale = new Vector3(0.9f * scale, 0.02f, 0.9f * scale);
        part.colorIndependentMeshes = new List<Renderer> { disc.GetComponent<MeshRenderer>() };

        // The shadow lies on the white disc the part rests on.
        BlobShadows.Add(root, 0.32f * scale, restHeight: GameFactory.DropRestHeight, lift: 0.06f);
        part.popUpView = BuildPopUp(root, part);
    }

    private static PartOnGroundUiView BuildPopUp(SceneObject root, BodyPartOnGround part)
    {
        var holder = new SceneObject("PopUp", root.Transform);
        var view = holder.AddComponent<PartOnGroundUiView>();
        view.partOnGround = part;
        // A card about a metre wide just over the part: its lines read from the follow camera a few metres
        // back at 1280x720, and it hides little of the scene round it.
        var canvasObject = new SceneObject("Canvas", holder.Transform);
        canvasObject.Transform.LocalPosition = new Vector3(0f, PopUpHeight, 0f);
        canvasObject.Transform.LocalScale = new Vector3(PopUpScale, PopUpScale, PopUpScale);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvasObject.AddComponent<RectTransform>().SizeDelta = PopUpSize;
        canvasObject.AddComponent<Game.UI.Hud.LookToCamera>();
        view.canvas = canvasObject;
        var card = new SceneObject("Card", canvasObject.Transform);
        var cardRect = card.AddComponent<RectTransform>();
        cardRect.SizeDelta = PopUpSize;
        var cardImage = card.AddComponent<Image>();
        cardImage.Sprite = Sprite.Rounded(18f);
        cardImage.Color = UiBuild.PanelColor with { A = 0.82f };
        cardImage.RaycastTarget = false;
        view.yoursText = Text(canvasObject, "Yours", 32f, 32);
        view.bodyTypeText = Text(canvasObject, "BodyType", 0f, 32);
        view.actionText = Text(canvasObject, "Action", -32f, 28);
        var tip = new SceneObject("PcTip", canvasObject.Transform);
        tip.AddComponent<RectTransform>();
        view.pcTipContainer = tip;
        view.keyText = Text(tip, "Key", -60f, 22);
        view.keyText.Text = "E";
        return view;
    }

    private static Label Text(SceneObject parent, string name, float y, int size)
    {
        var o = new SceneObject(name, parent.Transform);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(PopUpSize.X, 34f);
        rt.AnchoredPosition = new Vector2(0f, y);
        var label = o.AddComponent<Label>();
        label.FontSize = size;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
