using System.Numerics;
using Engine;
using Engine.UI;
using Game.Scripts.Sounds;

namespace Game.Content;

/// <summary>
/// "GameScene": the scene the corral world's boot switches to. It holds the world's sky, camera and meadow
/// with the river's bed and the corrals' ground; the river, creatures and character live in it. A tick box
/// in the corner switches the world's sound log.
/// </summary>
public static class CorralGameScene
{
    public const string Name = nameof(Vantor.Scenes.GameScene);
    public const string SoundLogName = "SoundLogCheckBox";

    public static void Register() => SceneManager.Register(Name, Build);

    internal static void Build(Scene scene)
    {
        // The world's container injects this scene's objects when it loads.
        new SceneObject("CorralScene").AddComponent<Engine.Injection.ContainerSceneMarker>();
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.45f, 0.72f, 0.95f);
        camera.Transform.Position = new Vector3(0f, 11f, -16f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 2f));
        var light = new SceneObject("Directional Light").AddComponent<Light>();
        light.Transform.Rotation = QuaternionUtil.Euler(50f, -30f, 0f);

        var meadow = new SceneObject("Meadow");
        Piece(meadow, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 40f), new Engine.Color(0.42f, 0.7f, 0.33f));
        Piece(meadow, "RiverBed", new Vector3(0f, 0.01f, 9f), new Vector3(60f, 0.05f, 4f), new Engine.Color(0.28f, 0.55f, 0.9f));
        for (int i = 0; i < 4; i++)
        {
            float x = -9f + i * 6f;
            Piece(meadow, "CorralGround" + (i + 1), new Vector3(x, 0.02f, 0f), new Vector3(4.5f, 0.05f, 4.5f), new Engine.Color(0.78f, 0.64f, 0.42f));
        }

        var canvasObject = new SceneObject("CorralCanvas");
        var rt = canvasObject.AddComponent<RectTransform>();
        UiBuild.ScreenCanvas(canvasObject);
        UiBuild.Label("Title", rt, "Corral", 44, new Vector2(0f, 300f), new Vector2(600f, 80f));
        AddSoundLogBox(rt);
    }

    private static void Piece(SceneObject parent, string name, Vector3 center, Vector3 size, Engine.Color color)
    {
        var piece = PrimitiveObject.Create(PrimitiveType.Cube, name, parent.Transform, color);
        piece.Transform.Position = center;
        piece.Transform.LocalScale = size;
    }

    private static void AddSoundLogBox(RectTransform canvas)
    {
        var box = UiBuild.Element(SoundLogName, canvas, Vector2.One, Vector2.One, new Vector2(-40f, -40f), new Vector2(40f, 40f));
        box.AddComponent<Image>().Color = UiBuild.PanelColor;
        var mark = UiBuild.Centered("CheckMark", box, Vector2.Zero, new Vector2(24f, 24f));
        mark.AddComponent<Image>().Color = UiBuild.Primary;
        var label = UiBuild.Label("Text", box, "Sound log", 20, new Vector2(-95f, 0f), new Vector2(140f, 36f));
        label.Alignment = TextAnchor.MiddleRight;
        box.AddComponent<DebugCheckBox>().checkMark = mark.SceneObject;
    }
}
