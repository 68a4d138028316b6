using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Cosmetics;
using Game.UI.Hud;
using Game.UI.Windows.Trails;

namespace Game.Content;

/// <summary>
/// The trail shop: a window of cards, "no trail" first and then the colour trails, each with its icon, an
/// apply button, a rewarded "watch ad" button and a curtain over the applied one; and the round HUD's
/// button that opens it.
/// </summary>
public static class TrailShopTemplates
{
    public const string Window = "TrailShopWindow";
    public const string Item = "TrailItem";
    public const string Opener = "TrailShopButton";

    private static readonly Vector2 CardSize = new(300f, 236f);
    private static readonly Engine.Color CardColor = new(1f, 1f, 1f, 0.07f);
    private static readonly Engine.Color AppliedColor = new(0.25f, 0.85f, 0.4f);

    /// <summary>Registers the card, the HUD button and the window; returns the window's template.</summary>
    public static Template Register()
    {
        var item = Templates.Register(Item, BuildItem);
        Templates.Register(Opener, BuildOpener);
        return Templates.Register(Window, () => BuildWindow(item));
    }

    private static SceneObject BuildWindow(Template item)
    {
        var rt = UiBuild.WindowRoot(Window, out var so);
        var window = so.AddComponent<TrailShopWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(1040f, 640f));
        UiBuild.Label("Title", panel, "TRAILS", 44, new Vector2(0f, 276f), new Vector2(600f, 60f));
        window.closeButton = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(472f, 276f), new Vector2(64f, 64f), 34);
        var list = UiBuild.Centered("List", panel, new Vector2(0f, -34f), new Vector2(3 * CardSize.X + 2 * 24f, 2 * CardSize.Y + 24f));
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = CardSize;
        grid.Spacing = new Vector2(24f, 24f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        window.contentParent = list.Transform;
        window.itemTemplate = item;
        window.noTrailConfig = Resources.Load<TrailConfig>(ConfigService.TrailsFolder + "/NoTrail");
        foreach (var name in TrailAssets.ShopTrails)
            window.trailPurchasesConfigs.Add(Resources.Load<TrailConfig>(ConfigService.TrailsFolder + "/" + name));
        return so;
    }

    private static SceneObject BuildItem()
    {
        var so = new SceneObject(Item);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = CardSize;
        var background = so.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(20f);
        background.Color = CardColor;
        background.RaycastTarget = false;
        var entry = so.AddComponent<TrailItem>();

        entry.trailIcon = Icon("TrailIcon", rt);
        entry.noneIcon = Icon("NoneIcon", rt);
        entry.noneIcon.Sprite = TrailIcons.None("NoneIcon");
        entry.noneIcon.SceneObject.SetActive(false);

        entry.applyButton = UiBuild.Button("ApplyButton", rt, "APPLY", UiBuild.Secondary, new Vector2(0f, -34f), new Vector2(240f, 50f), 26);
        entry.buyRewardedButton = UiBuild.Button("WatchAdButton", rt, "WATCH AD", UiBuild.Primary, new Vector2(0f, -92f), new Vector2(240f, 50f), 26);
        var marker = UiBuild.Element("AdMarker", entry.buyRewardedButton.RectTransform, new Vector2(1f, 1f), new Vector2(1f, 1f),
            new Vector2(-6f, -4f), new Vector2(40f, 26f));
        var markerImage = marker.AddComponent<Image>();
        markerImage.Sprite = Sprite.Rounded(8f);
        markerImage.Color = new Engine.Color(1f, 0.8f, 0.1f);
        markerImage.RaycastTarget = false;
        UiBuild.Label("AD", marker, "AD", 17, Vector2.Zero, new Vector2(40f, 26f)).Color = Engine.Color.Black;

        // Over the whole card, so the applied one reads at a glance and its apply button cannot be pressed.
        var curtain = UiBuild.Centered("AppliedCurtain", rt, Vector2.Zero, CardSize);
        var shade = curtain.AddComponent<Image>();
        shade.Sprite = Sprite.Rounded(20f);
        shade.Color = AppliedColor with { A = 0.22f };
        // A tick over the apply button that cannot be pressed, and the word in the card's corner.
        var mark = UiBuild.Centered("AppliedMark", curtain, new Vector2(0f, -34f), new Vector2(240f, 50f));
        var markImage = mark.AddComponent<Image>();
        markImage.Sprite = Sprite.Rounded(22f);
        markImage.Color = AppliedColor;
        markImage.RaycastTarget = false;
        var tick = UiBuild.Centered("Tick", mark, Vector2.Zero, new Vector2(44f, 44f)).AddComponent<Image>();
        tick.Sprite = TrailIcons.Check("AppliedTick");
        tick.RaycastTarget = false;
        var ribbon = UiBuild.Element("AppliedRibbon", curtain, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f, -12f), new Vector2(116f, 32f));
        ribbon.Pivot = new Vector2(0f, 1f);
        var ribbonImage = ribbon.AddComponent<Image>();
        ribbonImage.Sprite = Sprite.Rounded(10f);
        ribbonImage.Color = AppliedColor;
        ribbonImage.RaycastTarget = false;
        UiBuild.Label("Label", ribbon, "APPLIED", 20, Vector2.Zero, new Vector2(108f, 28f)).Color = new Engine.Color(0.05f, 0.2f, 0.08f);
        entry.appliedCurtain = curtain.SceneObject;
        curtain.SceneObject.SetActive(false);
        return so;
    }

    private static Image Icon(string name, RectTransform card)
    {
        var icon = UiBuild.Centered(name, card, new Vector2(0f, 52f), new Vector2(112f, 112f)).AddComponent<Image>();
        icon.RaycastTarget = false;
        return icon;
    }

    // The right-hand column is full with the boosters: like the effects button, the trail button stands
    // beside it, left of the inventory column below the effects button, under the lines where the round's
    // hints and cataclysm warnings show and above the pick-up button.
    private static SceneObject BuildOpener()
    {
        var so = new SceneObject(Opener);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.Pivot = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-120f, -250f);
        rt.SizeDelta = new Vector2(136f, 64f);
        so.AddComponent<LayoutElement>().IgnoreLayout = true;
        var image = so.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(18f);
        image.Color = new Engine.Color(0.85f, 0.35f, 0.2f);
        var opener = so.AddComponent<WindowOpener>();
        opener.openButton = so.AddComponent<Button>();
        opener.windowIdentifier = Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + nameof(WindowIdentifierMap.TrailShop));
        var label = UiBuild.Label("Label", rt, "Trails", 28, Vector2.Zero, Vector2.Zero);
        UiBuild.Stretch(label.RectTransform);
        return so;
    }
}
