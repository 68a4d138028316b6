using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Engine.UI;
using Game.Core;

namespace Game.Content;

/// <summary>
/// The developer scene's promotional, bench and drawing tools: a posed character with its own camera and
/// a button for its transparent shot, the keypad switches for canvases and localised labels, the bot bench
/// with its button, a bake group with its button, and a ladder drawn on the debug overlay (on in this scene).
/// </summary>
public static class DevToolsPreviewTools
{
    public const string PromoShotButton = "PromoShotButton";
    public const string AITestButton = "AITestButton";
    public const string FindBakeObjectsButton = "FindBakeObjectsButton";
    public const string LocalizedLabelName = "PromoLocalizedLabel";
    /// <summary>
    /// A folder under the application's persistent data path, where the promo shots go.
    /// </summary>
    public const string PromoFolder = "promo";

    /// <summary>
    /// The spots stand eight units either side of the origin, clear of the trigger gates at x = 4
    /// and -4: a gate is one unit wide, so it reaches 4.5 at most.
    /// </summary>
    public static readonly Vector3 PromoSpot = new(-8f, 0f, 0f);
    public static readonly Vector3 LadderSpot = new(8f, 0f, 0f);
    public static readonly Vector3 BakeSpot = new(8f, 0f, 4f);

    public static void Build(RectTransform canvas)
    {
        // A static switch, not tied to this scene's objects: it stays as set here until other code
        // changes it.
        DebugDraw.Enabled = true;
        BuildPromo(canvas);
        BuildBench(canvas);
        BuildBakeGroup(canvas);
        BuildLadder();
    }

    private static void BuildPromo(RectTransform canvas)
    {
        // A figure of primitives on the characters' animator: the pose is what the shot is about.
        var character = new SceneObject("PromoCharacter");
        character.Transform.Position = PromoSpot;
        character.AddComponent<Animator>().RuntimeAnimatorController = Resources.Load<AnimatorController>(CharacterAnimatorAssets.Path);
        // The parts are placed from the character's origin at its feet, so moving PromoSpot moves
        // the whole figure. The head is centred at 2.05 and is 0.5 across, so its top is at 2.3,
        // where the cap is centred.
        Figure(character, PrimitiveType.Capsule, "Body", new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 0.9f, 0.45f), new Engine.Color(0.25f, 0.6f, 0.95f));
        Figure(character, PrimitiveType.Sphere, "Head", new Vector3(0f, 2.05f, 0f), new Vector3(0.5f), new Engine.Color(0.98f, 0.8f, 0.6f));
        Figure(character, PrimitiveType.Cube, "Cap", new Vector3(0f, 2.3f, 0.05f), new Vector3(0.45f, 0.12f, 0.5f), new Engine.Color(0.9f, 0.25f, 0.3f));

        // Off: it draws only when asked for a shot.
        var cameraObject = new SceneObject("PromoCamera");
        // Stands 3.6 units from the figure on the negative z side, at height 1.4, and aims at
        // height 1.2, so it looks very slightly down. Both points are taken from PromoSpot, which
        // keeps the framing if the spot moves.
        cameraObject.Transform.Position = PromoSpot + new Vector3(0f, 1.4f, -3.6f);
        cameraObject.Transform.LookAt(PromoSpot + new Vector3(0f, 1.2f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.Enabled = false;

        var bot = character.AddComponent<PromoBot>();
        bot.screenshotCamera = camera;
        // Path.Combine leaves no separator at the end, so one is added: the path then reads as a
        // folder to which a file name can be joined directly.
        bot.screenshotPath = Path.Combine(Application.PersistentDataPath, PromoFolder) + Path.DirectorySeparatorChar;
        bot.animationClip = AnimationClip.Create(CharacterAnimatorAssets.Dance, 1.2f, true);
        // Called by hand once the clip is assigned, so that it has the dance to work with.
        bot.OnAnimationChanged();

        var shot = UiBuild.Button(PromoShotButton, canvas, "Promo shot", UiBuild.Secondary, new Vector2(0f, -260f), new Vector2(260f, 64f), 24);
        shot.OnClick.AddListener(bot.Screenshot);

        var switches = new SceneObject("PromoSwitches");
        switches.AddComponent<PromoCanvasDisabler>();
        switches.AddComponent<PromoLocalizationDisabler>();
        // Created empty because Localize, on the next line, ties the label to the title term that
        // supplies its text.
        var label = UiBuild.Label(LocalizedLabelName, canvas, string.Empty, 30, new Vector2(0f, 240f), new Vector2(700f, 50f));
        LanguageMenu.Localize(label, LanguageMenu.TitleTerm);
    }

    /// <summary>
    /// Position and size are local to the root, so they scale and move with it.
    /// </summary>
    private static void Figure(SceneObject root, PrimitiveType type, string name, Vector3 at, Vector3 size, Engine.Color color)
    {
        var part = PrimitiveObject.Create(type, name, root.Transform, color);
        part.Transform.LocalPosition = at;
        part.Transform.LocalScale = size;
    }

    private static void BuildBench(RectTransform canvas)
    {
        // The offsets and the connecting distance come from the same class that names the piece
        // and checkpoint templates, so a change to a template's shape has its numbers beside it.
        // DevToolsPreviewScene.Register registers those templates before the scene itself.
        var bench = new SceneObject("AITest").AddComponent<AITest>();
        bench.elementOffset = AIBenchTemplates.ElementOffset;
        bench.checkpointOffset = AIBenchTemplates.CheckpointOffset;
        bench.maxDistanceToConnectPoints = AIBenchTemplates.ConnectDistance;
        bench.checkpointPrefab = Templates.Get(AIBenchTemplates.Checkpoint);
        bench.levelElementPrefab = Templates.Get(AIBenchTemplates.Piece);
        bench.botPrefab = Templates.Get(PathFollowerBotTemplate.Name);
        var button = UiBuild.Button(AITestButton, canvas, "Bot bench", UiBuild.Secondary, new Vector2(-380f, -260f), new Vector2(260f, 64f), 24);
        button.OnClick.AddListener(bench.StartSpawn);
    }

    private static void BuildBakeGroup(RectTransform canvas)
    {
        var group = PrimitiveObject.Create(PrimitiveType.Cube, "BakeGroup", color: new Engine.Color(0.5f, 0.45f, 0.4f));
        group.Transform.Position = BakeSpot;
        var adapter = group.AddComponent<MapBakeElementsAdapter>();
        for (int i = 0; i < 3; i++)
        {
            // Parented to the group that carries the adapter, so the parts sit inside the object
            // whose search the button starts.
            var part = PrimitiveObject.Create(i == 1 ? PrimitiveType.Sphere : PrimitiveType.Cube, "BakePart" + i, group.Transform, new Engine.Color(0.6f, 0.5f, 0.3f));
            // For i = 0, 1 and 2 this gives x = -1.5, 0 and 1.5: a row centred over the group, one
            // unit up, with the sphere in the middle.
            part.Transform.LocalPosition = new Vector3(-1.5f + 1.5f * i, 1f, 0f);
            part.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        }
        var button = UiBuild.Button(FindBakeObjectsButton, canvas, "Find bake objects", UiBuild.Secondary, new Vector2(380f, -260f), new Vector2(260f, 64f), 22);
        button.OnClick.AddListener(adapter.FindAllInsideObjects);
    }

    private static void BuildLadder()
    {
        var ladderObject = PrimitiveObject.Create(PrimitiveType.Cube, "Ladder", color: new Engine.Color(0.55f, 0.35f, 0.2f));
        // The cube is centred on its position and three units tall, so lifting it by 1.5 makes it
        // span heights 0 to 3, the same as the Bottom and Top references below.
        ladderObject.Transform.Position = LadderSpot + new Vector3(0f, 1.5f, 0f);
        ladderObject.Transform.LocalScale = new Vector3(1f, 3f, 0.1f);
        // Bottom and Top are left without a parent, so the ladder's uneven scale cannot distort
        // their positions. They don't follow the ladder either: move or resize it and these must
        // change with it.
        var bottom = new SceneObject("Bottom");
        bottom.Transform.Position = LadderSpot;
        var top = new SceneObject("Top");
        top.Transform.Position = LadderSpot + new Vector3(0f, 3f, 0f);
        var ladder = ladderObject.AddComponent<Ladder>();
        ladder.BottomReference = bottom.Transform;
        ladder.TopReference = top.Transform;
        ladderObject.AddComponent<LadderDebugVisualizer>();

        foreach (var name in new[] { DevToolsPreviewScene.PlayerStandIn, DevToolsPreviewScene.BotStandIn })
        {
            var standIn = SceneObject.Find(name);
            if (standIn != null)
                standIn.AddComponent<DrawCenterOfMassGizmos>();
        }
    }
}
