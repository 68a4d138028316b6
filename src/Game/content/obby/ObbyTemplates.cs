/*
 * Registers three builders with Templates under the names the scene asks for. The pieces share the
 * gem currency from ObbyAssets: the coin and the popup hold its balance variable, and the images
 * take its icon. ObbyAssets.Register must therefore have run before a builder does. The popup also
 * fetches the gem image template while it is being built, so that name has to be registered by
 * then.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Obby;

namespace Game.Content;

/// <summary>
/// The obby pieces built from primitives: the flying gem image, the gem coin (a spinning gold disc with
/// its grab trigger) and the level-end popup (reward figure, place line, continue button).
/// </summary>
public static class ObbyTemplates
{
    public const string GemImage = "ObbyGemImage";
    public const string GemCoin = "ObbyGemCoin";
    public const string LevelEndPopup = "ObbyLevelEndPopup";

    public const string ContinueButton = "LevelEndContinueButton";
    public const string RewardText = "LevelEndReward";
    public const string PlaceText = "LevelEndPlace";

    /// <summary>The popup's reward tuning: place 1 earns base + place base, each further place the penalty less.</summary>
    public const int BaseGemsReward = 5;
    /// <summary>
    /// With these figures first place earns 5 + 10 = 15 gems, second 12 and third 9. Lowering the
    /// base or raising the penalty brings the later places closer to nothing.
    /// </summary>
    public const int PlaceGemsBase = 10;
    public const int PlaceGemsPenalty = 3;

    /// <summary>
    /// Added to the collector's reach of 0.9 this sets how near the player must come, so changing
    /// either one moves the pick-up distance.
    /// </summary>
    public const float CoinGrabRadius = 0.6f;
    public const int CoinGems = 1;

    public static void Register()
    {
        Templates.Register(GemImage, BuildGemImage);
        Templates.Register(GemCoin, BuildCoin);
        Templates.Register(LevelEndPopup, BuildLevelEndPopup);
    }

    private static SceneObject BuildGemImage()
    {
        var so = new SceneObject(GemImage);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(44f, 44f);
        var image = so.AddComponent<Image>();
        image.Sprite = ObbyAssets.Gems.icon;
        image.Color = ObbyAssets.GemColor;
        // A flying gem must not catch clicks meant for the buttons beneath it.
        image.RaycastTarget = false;
        return so;
    }

    private static SceneObject BuildCoin()
    {
        var root = new SceneObject(GemCoin);
        // The trigger sits on the root and the shapes on a child, so the visual can be turned or
        // hidden without disturbing the grab area.
        var grab = root.AddComponent<SphereCollider>();
        grab.Radius = CoinGrabRadius;
        grab.IsTrigger = true;

        var visual = new SceneObject("Visual", root.Transform);
        var disc = PrimitiveObject.Create(PrimitiveType.Cylinder, "Disc", visual.Transform, ObbyAssets.CoinColor);
        // Tips the cylinder's axis from upright to z, so the disc stands on edge with its flat
        // face towards a player coming from the spawn. The scale below is in the disc's own axes,
        // where y is the thickness.
        disc.Transform.LocalRotation = QuaternionUtil.Euler(90f, 0f, 0f);
        disc.Transform.LocalScale = new Vector3(0.7f, 0.06f, 0.7f);
        // Parented to the visual, not the disc, so it escapes the disc's tilt and flattening. The
        // small negative z makes it bulge from the face on the spawn side.
        var gem = PrimitiveObject.Create(PrimitiveType.Sphere, "Gem", visual.Transform, ObbyAssets.GemColor);
        gem.Transform.LocalPosition = new Vector3(0f, 0f, -0.06f);
        gem.Transform.LocalScale = new Vector3(0.3f, 0.3f, 0.12f);

        var coin = root.AddComponent<Coin>();
        coin.grabCollider = grab;
        coin.visual = visual;
        // The gold disc pays gems, not coins: this is the same balance variable the gem counter's
        // currency points at.
        coin.gemsAmount = ObbyAssets.Gems.playerAmount;
        coin.amount = CoinGems;
        coin.movingSpeed = 10f;
        return root;
    }

    private static SceneObject BuildLevelEndPopup()
    {
        var rt = UiBuild.WindowRoot(LevelEndPopup, out var so);
        // Off before the screen component is added below, and returned that way, so the component
        // does not wake half filled and the popup stays unseen until opened.
        so.SetActive(false);
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(560f, 420f));
        UiBuild.Label("Title", panel, "Level complete!", 48, new Vector2(0f, 150f), new Vector2(520f, 70f));
        var place = UiBuild.Label(PlaceText, panel, string.Empty, 30, new Vector2(0f, 85f), new Vector2(520f, 44f));
        var rewardIcon = UiBuild.Centered("RewardIcon", panel, new Vector2(-60f, 0f), new Vector2(72f, 72f));
        var icon = rewardIcon.AddComponent<Image>();
        icon.Sprite = ObbyAssets.Gems.icon;
        icon.Color = ObbyAssets.GemColor;
        icon.RaycastTarget = false;
        var reward = UiBuild.Label(RewardText, panel, "0", 64, new Vector2(40f, 0f), new Vector2(160f, 80f));
        reward.Color = ObbyAssets.GemColor;
        var next = UiBuild.Button(ContinueButton, panel, "Continue", UiBuild.Primary, new Vector2(0f, -140f), new Vector2(300f, 80f));

        var screen = so.AddComponent<UI_LevelEndScreen>();
        screen.continueButton = next;
        screen.collectingSpawnOffset = 90f;
        screen.collectingOnSpawnDuration = 0.6f;
        screen.collectingTargetDuration = 0.7f;
        screen.gemsImage = Templates.Get(GemImage);
        screen.gemsRewardImage = rewardIcon.Transform;
        screen.gemsAmount = ObbyAssets.Gems.playerAmount;
        screen.gemsRewardMesh = reward;
        screen.baseGemsReward = BaseGemsReward;
        screen.placeGemsBase = PlaceGemsBase;
        screen.placeGemsPenalty = PlaceGemsPenalty;
        screen.playerPositionVar = ObbyAssets.LoadVariable<IntVariable>(ObbyAssets.PlayerPosition);
        // Written at each opening, so the place must be in the variable before Open is called;
        // ObbyHelpersSetup.Finish keeps that order.
        screen.OnOpened += () => place.Text = PlaceLine(screen.playerPositionVar.Value);
        next.OnClick.AddListener(screen.Close);
        return so;
    }

    /// <summary>
    /// Places 1 to 3 have their own endings; 4, for example, falls through to "You finished 4th".
    /// </summary>
    private static string PlaceLine(int place) => place switch
    {
        1 => "You finished 1st",
        2 => "You finished 2nd",
        3 => "You finished 3rd",
        _ => "You finished " + place + "th",
    };
}
