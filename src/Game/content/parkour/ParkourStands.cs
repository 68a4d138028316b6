/*
 * Builds the coin and gem stands that flank a big checkpoint and registers the translated words
 * their cards use. AddStands calls Build once per currency. Build assembles the zone, pedestal and
 * display, fills in a ShopStand component, then passes it to Card, which adds the floating card
 * and stores its labels and icon in that same component. The finished stands go into the
 * checkpoint's list. Term keys are enum member names, and Card must ask for them by exactly those
 * names.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Skins;
using Game.Modes.Parkour;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The skin shop stands on either side of a big checkpoint: a pedestal turning the offered skin over it, a
/// card above with the skin's kind, rarity and price, and the zone where the player stands to buy.
/// </summary>
public static class ParkourStands
{
    public const string StandName = "ShopStand";
    public const string CoinStand = "CoinShopStand";
    public const string GemStand = "GemShopStand";
    public const string DisplayName = "Display";
    public const int CoinPrice = 20;
    public const int GemPrice = 15;

    /// <summary>The kinds each stand sells: worn things with an object of their own.</summary>
    public static readonly SkinType[] CoinStandTypes = { SkinType.HEAD, SkinType.HAIR, SkinType.GLASSES };
    /// <summary>
    /// Card starts the kind label from the first entry, so order matters and an empty array would
    /// fail there.
    /// </summary>
    public static readonly SkinType[] GemStandTypes = { SkinType.PET, SkinType.BACK, SkinType.NECK, SkinType.RIGHT_HAND };

    private static readonly Color Pedestal = Color.FromHex("#F1FAEE");

    /// <summary>
    /// Keys come from nameof, which matches the ToString of the kind that Card passes to Localize.
    /// A kind added to either stand array needs a row here too.
    /// </summary>
    private static readonly (string Term, string English, string Russian, string Turkish)[] Terms =
    {
        (nameof(SkinType.HEAD), "Hat", "Шапка", "Şapka"),
        (nameof(SkinType.HAIR), "Hair", "Причёска", "Saç"),
        (nameof(SkinType.GLASSES), "Glasses", "Очки", "Gözlük"),
        (nameof(SkinType.PET), "Pet", "Питомец", "Evcil hayvan"),
        (nameof(SkinType.BACK), "Back", "Спина", "Sırt"),
        (nameof(SkinType.NECK), "Neck", "Шея", "Boyun"),
        (nameof(SkinType.RIGHT_HAND), "In hand", "В руке", "Elde"),
        (nameof(Rarity.COMMON), "Common", "Обычный", "Sıradan"),
        (nameof(Rarity.RARE), "Rare", "Редкий", "Nadir"),
        (nameof(Rarity.EPIC), "Epic", "Эпический", "Epik"),
        (nameof(Rarity.LEGENDARY), "Legendary", "Легендарный", "Efsanevi"),
    };

    public static void RegisterTerms()
    {
        var terms = TermLocalization.Current;
        foreach (var term in Terms)
        {
            terms.SetTranslation("English", term.Term, term.English);
            terms.SetTranslation("Russian", term.Term, term.Russian);
            terms.SetTranslation("Turkish", term.Term, term.Turkish);
        }
    }

    /// <summary>Puts a coin stand and a gem stand near the far corners of a big checkpoint's pad.</summary>
    public static void AddStands(SceneObject root, BigCheckpoint checkpoint, float width, float length)
    {
        // Half the pad's width less half the 2.2 zone, so the zone ends flush with the pad's side.
        // With a width of 10, x is 3.9 and the right-hand zone runs from 2.8 to 5.
        float x = width * 0.5f - 1.1f;
        // Measured from a root at the pad's near edge: with a length of 8, z is 6.7 and the zone
        // stops at 7.8, 0.2 short of the far edge.
        float z = length - 1.3f;
        checkpoint.stands.Add(Build(root, CoinStand, new Vector3(-x, 0f, z), ObbyAssets.Coins, CoinPrice, CoinStandTypes));
        checkpoint.stands.Add(Build(root, GemStand, new Vector3(x, 0f, z), ObbyAssets.Gems, GemPrice, GemStandTypes));
    }

    private static ShopStand Build(SceneObject checkpointRoot, string name, Vector3 local, CurrencyDefinition currency, int price, SkinType[] types)
    {
        var root = new SceneObject(name, checkpointRoot.Transform);
        root.Transform.LocalPosition = local;
        var zone = root.AddComponent<BoxCollider>();
        // A trigger lets the player walk in and stand there; the pedestal gets its own collider
        // for solid contact.
        zone.IsTrigger = true;
        // Centre 1 with height 2 makes the zone run from the stand's floor up to 2.
        zone.Center = new Vector3(0f, 1f, 0f);
        zone.Size = new Vector3(2.2f, 2f, 2.2f);

        var pedestal = PrimitiveObject.Create(PrimitiveType.Cylinder, "Pedestal", root.Transform, Pedestal);
        pedestal.Transform.LocalPosition = new Vector3(0f, 0.35f, 0f);
        pedestal.Transform.LocalScale = new Vector3(0.9f, 0.35f, 0.9f);
        pedestal.AddComponent<BoxCollider>();
        // The rim and the card's currency icon share the currency's background colour, which ties
        // the stand to its price.
        var rim = PrimitiveObject.Create(PrimitiveType.Cylinder, "Rim", root.Transform, currency.backgroundColor);
        rim.Transform.LocalPosition = new Vector3(0f, 0.72f, 0f);
        rim.Transform.LocalScale = new Vector3(1f, 0.03f, 1f);

        // Shown larger than worn so that it reads from the course.
        var display = new SceneObject(DisplayName, root.Transform);
        display.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f);
        display.Transform.LocalScale = new Vector3(1.8f, 1.8f, 1.8f);
        display.AddComponent<VisualRotation>().rotation = new Vector3(0f, 1f, 0f);

        var stand = root.AddComponent<ShopStand>();
        stand.currency = currency;
        stand.price = price;
        // AddRange copies the entries, so the component's list stays separate from the shared
        // static array. This and the currency must be set before Card runs, since Card reads both.
        stand.skinTypes.AddRange(types);
        stand.skinsData = ObbySkinAssets.Catalogue;
        // Every kind points to the one Display transform, so whichever is offered hangs over the
        // pedestal and turns with it.
        foreach (var type in types)
            stand.targetTransformMap[type] = display.Transform;
        stand.onSkinUnlocked = ParkourAssets.Load<VoidEventChannel>(ParkourAssets.SkinUnlockedByStand);
        stand.currentStand = ParkourAssets.Load<ShopStandVariable>(ParkourAssets.CurrentShopStand);
        Card(root, stand);
        return stand;
    }

    private static void Card(SceneObject root, ShopStand stand)
    {
        var canvasObject = new SceneObject("StandCanvas", root.Transform);
        canvasObject.Transform.LocalPosition = new Vector3(0f, 2.5f, 0f);
        // Brings interface units down to world size: the 240 by 150 card becomes 1.92 by 1.2.
        canvasObject.Transform.LocalScale = new Vector3(0.008f, 0.008f, 0.008f);
        canvasObject.AddComponent<Canvas>().RenderMode = RenderMode.WorldSpace;
        var rt = canvasObject.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(240f, 150f);
        canvasObject.AddComponent<LookToCamera>();
        var card = UiBuild.Centered("Card", rt, Vector2.Zero, new Vector2(240f, 150f)).SceneObject.AddComponent<Image>();
        card.Sprite = Sprite.Rounded(20f);
        card.Color = UiBuild.PanelColor with { A = 0.85f };
        card.RaycastTarget = false;
        var type = UiBuild.Label("Type", rt, string.Empty, 34, new Vector2(0f, 46f), new Vector2(220f, 40f));
        // Shows the stand's first kind to begin with, HEAD for coins and PET for gems. The
        // localized label is fetched after this call and kept on the stand.
        LanguageMenu.Localize(type, stand.skinTypes[0].ToString());
        stand.typeLocalize = type.SceneObject.GetComponent<LocalizedLabel>();
        var rarity = UiBuild.Label("Rarity", rt, string.Empty, 26, new Vector2(0f, 6f), new Vector2(220f, 34f));
        rarity.Color = Color.FromHex("#FFD23F");
        LanguageMenu.Localize(rarity, nameof(Rarity.COMMON));
        stand.rarityLocalize = rarity.SceneObject.GetComponent<LocalizedLabel>();
        var icon = UiBuild.Centered("CurrencyIcon", rt, new Vector2(-40f, -44f), new Vector2(40f, 40f)).SceneObject.AddComponent<Image>();
        icon.Color = stand.currency.backgroundColor;
        icon.RaycastTarget = false;
        stand.currencyIcon = icon;
        // "0" is only the starting text; the real price is held in stand.price and is not written
        // here.
        stand.currencyMesh = UiBuild.Label("Price", rt, "0", 34, new Vector2(24f, -44f), new Vector2(90f, 44f));
        stand.worldCanvas = canvasObject;
    }
}
