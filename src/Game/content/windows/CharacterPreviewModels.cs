/*
 * Registers templates for a preview stage and for simple character models made of primitives. The
 * rig carries a turntable, a camera that renders to its own texture and a light, all placed
 * relative to RigPosition. A model is built separately for one BodyType and records its limbs and
 * its head in a ColoredCharacterPreview, through which they can be coloured and shown.
 */
using System.Numerics;
using Engine;
using Game.Gameplay.Player;
using Game.UI.Windows.CharacterSelect;

namespace Game.Content;

/// <summary>
/// The character-select preview: a rig far below the level with a turntable, its own light and a camera
/// drawing into a render texture, and one primitive model per character kind, tinted with the kind's
/// colour and wearing its kind's head.
/// </summary>
internal static class CharacterPreviewModels
{
    public const string RigName = "CharacterPreview";
    public static readonly Vector3 RigPosition = new(0f, -1000f, 0f);

    public static Template RegisterRig() => Templates.Register(RigName, BuildRig);

    /// <summary>
    /// The type is part of the name, so two kinds never share a template, and the lambda keeps it
    /// for when the model is built.
    /// </summary>
    public static Template RegisterModel(BodyType type) => Templates.Register("CharacterPreview_" + type, () => BuildModel(type));

    private static SceneObject BuildRig()
    {
        var so = new SceneObject(RigName);
        // The root is placed before the camera is aimed, because LookAt below works with a world
        // position.
        so.Transform.Position = RigPosition;
        var preview = so.AddComponent<CharacterPreview>();
        // The turntable is a sibling of the camera and the light, so turning it spins the model
        // while view and lighting stay still.
        preview.parentPreview = new SceneObject("Turntable", so.Transform).Transform;

        var cameraObject = new SceneObject("PreviewCamera", so.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0f, 1.1f, -3.4f);
        // In world terms the camera stands at height -998.9 and looks at -999.05, so it tilts down
        // by 0.15 over a distance of 3.4.
        cameraObject.Transform.LookAt(RigPosition + new Vector3(0f, 0.95f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Engine.Color(0.2f, 0.24f, 0.34f);
        camera.TargetTexture = new RenderTexture(480, 600);
        preview.previewCamera = camera;

        var light = new SceneObject("PreviewLight", so.Transform).AddComponent<Light>();
        light.Transform.LocalRotation = QuaternionUtil.Euler(40f, -30f, 0f);
        return so;
    }

    private static SceneObject BuildModel(BodyType type)
    {
        var so = new SceneObject("Preview_" + type);
        var model = so.AddComponent<ColoredCharacterPreview>();
        model.bodyType = type;
        Part(model, PrimitiveType.Capsule, "Body", so, new Vector3(0f, 1.05f, 0f), new Vector3(0.55f, 0.45f, 0.4f));
        Part(model, PrimitiveType.Capsule, "LeftHand", so, new Vector3(-0.42f, 1.1f, 0f), new Vector3(0.16f, 0.32f, 0.16f));
        Part(model, PrimitiveType.Capsule, "RightHand", so, new Vector3(0.42f, 1.1f, 0f), new Vector3(0.16f, 0.32f, 0.16f));
        Part(model, PrimitiveType.Capsule, "LeftLeg", so, new Vector3(-0.15f, 0.36f, 0f), new Vector3(0.18f, 0.36f, 0.18f));
        Part(model, PrimitiveType.Capsule, "RightLeg", so, new Vector3(0.15f, 0.36f, 0f), new Vector3(0.18f, 0.36f, 0.18f));
        // The kind's own head, turned to the preview camera (which looks at the model's back side).
        var head = HeadModels.MakeHead(so.Transform, type);
        head.Transform.LocalPosition = new Vector3(0f, 1.47f, 0f);
        head.Transform.LocalRotation = QuaternionUtil.Euler(0f, 180f, 0f);
        head.Transform.LocalScale = new Vector3(0.9f);
        // The head starts hidden and is stored under its kind, so it appears only once something
        // that reads the heads table switches it on.
        head.SetActive(false);
        model.heads[type] = head;
        return so;
    }

    private static void Part(ColoredCharacterPreview model, PrimitiveType shape, string name, SceneObject parent, Vector3 position, Vector3 scale)
    {
        var part = PrimitiveObject.Create(shape, name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = scale;
        // Parts made here join the list of renderers to tint. The head is not made through this
        // method, so it is not added to that list.
        model.meshesToColor.Add(part.GetComponent<Renderer>());
    }
}
