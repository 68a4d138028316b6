using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The on-screen controls over a 1280×720 reference canvas: a stick bottom-left writing the movement axes,
/// jump bottom-right, the ability button (with its cooldown and countdown fills) beside it and the pick-up
/// button above that, hidden until a part on the ground asks for it.
/// </summary>
public static class MobileInputTemplate
{
    public const string Name = "MobileInput";
    public const string Stick = "MoveStick";
    public const string Jump = "JumpButton";
    public const string Ability = "AbilityButton";
    public const string PickUp = "PickUpButton";

    public static void Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        var rt = root.AddComponent<RectTransform>();
        // Below the HUD root this canvas is nested and laid out by its rectangle: it must fill the screen
        // for the controls' corner anchors to reach the corners.
        UiBuild.Stretch(rt);
        var canvas = UiBuild.ScreenCanvas(root, 10);

        // Right of the HUD's bottom-left button column, so the two never share the corner.
        var stickArea = Element(Stick, rt, new Vector2(0f, 0f), new Vector2(350f, 150f), new Vector2(220f, 220f));
        Image(stickArea, new Color(1f, 1f, 1f, 0.18f), Sprite.Rounded(110f));
        var stick = stickArea.AddComponent<OnScreenStick>();
        stick.HorizontalAxis = WebInputService.MoveAxisX;
        stick.VerticalAxis = WebInputService.MoveAxisY;
        stick.MovementRange = 70f;
        var handle = Element("Handle", stickArea, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(90f, 90f));
        Image(handle, new Color(1f, 1f, 1f, 0.55f), Sprite.Rounded(45f)).RaycastTarget = false;
        stick.Handle = handle;

        var jump = Button(Jump, rt, new Vector2(-130f, 130f), 150f, new Color(0.25f, 0.7f, 0.35f, 0.9f), "JUMP");

        var ability = Button(Ability, rt, new Vector2(-300f, 110f), 120f, new Color(0.85f, 0.35f, 0.25f, 0.9f), "F");
        var cd = Element("Cooldown", ability.RectTransform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 120f));
        var cdImage = Image(cd, new Color(0f, 0f, 0f, 0.55f), Sprite.Rounded(60f));
        cdImage.Type = ImageType.Filled;
        cdImage.FillMethod = FillMethod.Radial360;
        cdImage.RaycastTarget = false;
        cd.SceneObject.SetActive(false);
        var timer = Element("TimerFill", ability.RectTransform, new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(110f, 10f));
        var timerImage = Image(timer, new Color(1f, 0.85f, 0.2f), Sprite.Rounded(5f));
        timerImage.Type = ImageType.Filled;
        timerImage.FillMethod = FillMethod.Horizontal;
        timerImage.RaycastTarget = false;
        timer.SceneObject.SetActive(false);
        var cooldown = ability.SceneObject.AddComponent<CooldownButton>();
        cooldown._button = ability;
        cooldown._cdImage = cdImage;
        cooldown._timerFillImage = timerImage;

        // Above the ability button: the HUD's booster column runs down the right edge above jump.
        var pickUp = Button(PickUp, rt, new Vector2(-300f, 280f), 120f, new Color(0.25f, 0.5f, 0.9f, 0.9f), "TAKE (E)");
        pickUp.SceneObject.SetActive(false);

        var buttons = root.AddComponent<MobileButtons>();
        buttons.jumpButton = jump;
        buttons.abilityButton = cooldown;
        buttons.pickUpButton = pickUp;
        buttons.joystick = stick;
        return root;
    }

    private static Button Button(string name, RectTransform parent, Vector2 fromBottomRight, float size, Color color, string text)
    {
        var rt = Element(name, parent, new Vector2(1f, 0f), fromBottomRight, new Vector2(size, size));
        Image(rt, color, Sprite.Rounded(size * 0.5f));
        var button = rt.AddComponent<Button>();
        var label = Element("Label", rt, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, 40f)).AddComponent<Label>();
        label.Text = text;
        label.FontSize = text.Length > 4 ? 20 : 30;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;
        return button;
    }

    private static Image Image(RectTransform rt, Color color, Sprite sprite)
    {
        var image = rt.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite;
        return image;
    }

    private static RectTransform Element(string name, RectTransform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }
}
