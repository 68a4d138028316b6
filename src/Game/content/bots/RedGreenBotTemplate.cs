using System.Numerics;
using Engine;
using Engine.Characters;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// A Red-Green-Light runner: the game's character steered by its own input copy (no path following), with
/// the light-driven behaviour, a random head and tint of its kind and a race number over its head.
/// </summary>
public static class RedGreenBotTemplate
{
    public const string Name = "RedGreenBot";

    /// <summary>A little slower than the player, so that a careful player can still pass the crowd.</summary>
    public const float RunSpeed = 4.6f;

    public const float NumberHeight = 2.45f;
    public const float NumberScale = 0.01f;

    public static void Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var root = EngineObject.Instantiate(Templates.Get(CharacterTemplates.Character));
        root.Name = Name;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        root.AddComponent<CharacterActor>();
        root.AddComponent<CharacterBrain>();
        root.AddComponent<CharacterStateController>();
        root.AddComponent<NormalMovement>().PlanarMovementParameters.BaseSpeedLimit = RunSpeed;
        var handler = root.AddComponent<ScriptableInputHandler>();
        CharacterModel.Drive(root);

        var move = root.AddComponent<BotMove>();
        move.inputHandler = handler;
        var behaviour = root.AddComponent<RedGreenLightBotBehaviour>();
        behaviour.move = move;
        behaviour.forward = new Vector2(0f, 1f);

        var body = root.GetComponent<Body>();
        var randomizer = root.AddComponent<BotBodyRandomizer>();
        randomizer.botBody = body;
        randomizer.headApplier = root.GetComponent<HeadApplier>();
        randomizer.bodyColorStaticData = Resources.Load<BodyColorStaticData>(BodyColorAssets.Path);
        randomizer.bodyTypesPerLevelStaticData = Resources.Load<BodyTypesPerLevelStaticData>(ConfigService.BodyTypesPerLevelPath);
        root.AddComponent<BotController>();
        AddNumber(root);
        LevelCulling.AddPosing(root);
        SetLayer(root.Transform, PathFollowerBotTemplate.BotLayer);
        return root;
    }

    /// <summary>A race number floating over the head, turned to the camera; shown only in Red-Green-Light.</summary>
    public static PlayerNumber AddNumber(SceneObject root)
    {
        // Small beside the camera (the player's own number), still readable down the track.
        var holder = BotTemplate.HeadTag(root, "PlayerNumber", NumberHeight, NumberScale, new Vector2(90f, 44f));
        var text = new SceneObject("Number", holder.Transform);
        var rt = text.AddComponent<RectTransform>();
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        var back = text.AddComponent<Image>();
        back.Sprite = Sprite.Rounded(10f);
        back.Color = new Color(0.1f, 0.45f, 0.4f, 0.9f);
        back.RaycastTarget = false;
        var labelObject = new SceneObject("Text", text.Transform);
        var lrt = labelObject.AddComponent<RectTransform>();
        lrt.AnchorMin = Vector2.Zero;
        lrt.AnchorMax = Vector2.One;
        lrt.SizeDelta = Vector2.Zero;
        var label = labelObject.AddComponent<Label>();
        label.FontSize = 32;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        var number = holder.AddComponent<PlayerNumber>();
        number.numberText = label;
        // Hidden until a Red-Green-Light round numbers the runner.
        text.SetActive(false);
        return number;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
