/*
 * Turns one table of skin entries into registered resources. Register sets the translated terms,
 * then registers the shared queue, counter and channel, the meshes, the catalogue and the objects
 * that use it, and ends with the rigs and screens. BuildCatalogue loads the shared three by path
 * and hands them to each skin, so an unlock on one skin can reach the same objects as on another.
 * Skins hold mesh paths rather than meshes, so the paths registered by RegisterMeshes and those
 * written by BuildCatalogue must match exactly; MeshPath and VariantPath build both.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Cosmetics;
using Game.Cosmetics.Funny;
using Game.Cosmetics.Skins;

namespace Game.Content;

/// <summary>
/// The funny skin catalogue: a few skins in every slot across the four rarities, each a coloured primitive
/// (some in the colours of the shared palette), with painted icons, the defaults and empty-slot flags, the
/// player's saving applicator and the queue, counter and channel unlocks report to. A skin's <c>ID</c> is its
/// save key and the applicator's name makes the slot keys (FUNNYPLAYERSKINS_HAT...): neither is renamed.
/// </summary>
public static class FunnySkinAssets
{
    /// <summary>
    /// The paths below are keys that Register pairs with factories. Other code finds an object by
    /// the same constant, so a path changed here moves the registration and the lookups together.
    /// </summary>
    public const string Folder = "FunnySkins";
    public const string CataloguePath = Folder + "/FunnySkinsData";
    public const string ApplicatorPath = Folder + "/FunnyPlayerSkins";
    /// <summary>
    /// Equal to the last part of ApplicatorPath today, but used apart from it: the path finds the
    /// object, this name goes into save keys. Moving the path is harmless to saves, while changing
    /// this text is not.
    /// </summary>
    public const string ApplicatorName = "FunnyPlayerSkins";
    public const string QueuePath = Folder + "/UnlockedFunnySkinsQueue";
    public const string NewCountPath = Folder + "/NewFunnySkinsCount";
    public const string UnlockedChannelPath = Folder + "/OnFunnySkinUnlocked";
    public const string UnlockAllPath = Folder + "/UnlockAllSkins";
    public const string UnlockRandomObbyPath = Folder + "/UnlockRandomRareObbySkin";
    public const string MeshFolder = Folder + "/Meshes";

    /// <summary>How to get the skins the shop does not sell.</summary>
    public const string FromRewardTerm = "FUNNY_SKIN_FROM_REWARD";

    /// <summary>The colour table of colourable skins: after its own colour, a skin comes in these.</summary>
    public static readonly Color[] Palette =
    {
        Color.FromHex("#E8453C"), Color.FromHex("#2F7DE1"), Color.FromHex("#3DBE5A"), Color.FromHex("#F4C430"), Color.FromHex("#9B5DE5"),
    };

    /// <summary>Slots a player may leave bare; the others always wear their default at least.</summary>
    public static readonly FunnySkinType[] NeverEmpty = { FunnySkinType.BODY, FunnySkinType.PANTS, FunnySkinType.SHOE };

    /// <summary>
    /// One row of the catalogue. Rotation is in degrees and defaults to none; the icon painter
    /// treats a turn of more than 45 about X or Z as a quarter turn. Colorable adds the palette
    /// variants, and NotBuyable also gives the skin the reward text as its unlock description.
    /// </summary>
    internal sealed record Entry(string Id, string Name, FunnySkinType Type, Rarity Rarity, PrimitiveType Shape, Color Color,
        Vector3 Offset, Vector3 Scale, Vector3 Rotation = default, bool Colorable = false, bool NotBuyable = false);

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Must stay below Palette: static fields are initialised in textual order, and rows here read
    /// Palette[0] and Palette[1], which would fail on a null array if this came first. Order within
    /// a slot matters too, because the first BODY, PANTS and SHOE rows become the defaults.
    /// </summary>
    internal static readonly Entry[] Entries =
    {
        // Authored out of rarity order: the screens show them sorted, COMMON first.
        new("funny_hat_top", "Top Hat", FunnySkinType.HAT, Rarity.RARE, PrimitiveType.Cylinder, Color.FromHex("#222228"), V(0f, 0.12f, 0f), V(0.32f, 0.16f, 0.32f)),
        new("funny_hat_crown", "Crown", FunnySkinType.HAT, Rarity.LEGENDARY, PrimitiveType.Cylinder, Color.FromHex("#FFC83D"), V(0f, 0.03f, 0f), V(0.34f, 0.07f, 0.34f), NotBuyable: true),
        new("funny_hat_cap", "Baseball Cap", FunnySkinType.HAT, Rarity.COMMON, PrimitiveType.Sphere, Palette[0], V(0f, -0.03f, 0.03f), V(0.46f, 0.2f, 0.5f), Colorable: true),
        new("funny_hat_chef", "Chef Hat", FunnySkinType.HAT, Rarity.EPIC, PrimitiveType.Capsule, Color.FromHex("#F4F4F4"), V(0f, 0.1f, 0f), V(0.36f, 0.2f, 0.36f)),
        new("funny_hat_party", "Party Hat", FunnySkinType.HAT, Rarity.RARE, PrimitiveType.Cylinder, Color.FromHex("#FF7AB8"), V(0f, 0.1f, 0f), V(0.16f, 0.14f, 0.16f)),

        new("funny_hair_buzz", "Buzz Cut", FunnySkinType.HAIR, Rarity.COMMON, PrimitiveType.Sphere, Color.FromHex("#5A3A22"), V(0f, -0.1f, -0.02f), V(0.44f, 0.26f, 0.44f), Colorable: true),
        new("funny_hair_afro", "Afro", FunnySkinType.HAIR, Rarity.RARE, PrimitiveType.Sphere, Color.FromHex("#2B1B12"), V(0f, -0.04f, -0.04f), V(0.62f, 0.5f, 0.62f)),
        new("funny_hair_mohawk", "Mohawk", FunnySkinType.HAIR, Rarity.EPIC, PrimitiveType.Cube, Color.FromHex("#E040A0"), V(0f, 0.02f, -0.02f), V(0.07f, 0.16f, 0.42f)),
        new("funny_hair_bun", "Golden Bun", FunnySkinType.HAIR, Rarity.LEGENDARY, PrimitiveType.Sphere, Color.FromHex("#FFC83D"), V(0f, 0.04f, -0.12f), V(0.2f, 0.2f, 0.2f)),

        new("funny_brows_thin", "Thin Brows", FunnySkinType.EYEBROW, Rarity.COMMON, PrimitiveType.Cube, Color.FromHex("#3A2A1E"), Vector3.Zero, V(0.26f, 0.025f, 0.03f)),
        new("funny_brows_bushy", "Bushy Brows", FunnySkinType.EYEBROW, Rarity.RARE, PrimitiveType.Cube, Color.FromHex("#2A1A10"), Vector3.Zero, V(0.3f, 0.055f, 0.05f)),

        new("funny_glasses_round", "Round Glasses", FunnySkinType.GLASSES, Rarity.COMMON, PrimitiveType.Cylinder, Color.FromHex("#8FD3FF"), Vector3.Zero, V(0.34f, 0.02f, 0.12f), V(90f, 0f, 0f)),
        new("funny_glasses_shades", "Shades", FunnySkinType.GLASSES, Rarity.RARE, PrimitiveType.Cube, Color.FromHex("#15151A"), Vector3.Zero, V(0.36f, 0.08f, 0.04f)),
        new("funny_glasses_visor", "Visor", FunnySkinType.GLASSES, Rarity.LEGENDARY, PrimitiveType.Cube, Color.FromHex("#2EF2E0"), V(0f, 0.01f, 0.01f), V(0.44f, 0.1f, 0.05f)),

        new("funny_moustache_pencil", "Pencil Moustache", FunnySkinType.MUSTACHE, Rarity.COMMON, PrimitiveType.Cube, Color.FromHex("#2A1A10"), Vector3.Zero, V(0.16f, 0.02f, 0.02f)),
        new("funny_moustache_walrus", "Walrus Moustache", FunnySkinType.MUSTACHE, Rarity.EPIC, PrimitiveType.Capsule, Color.FromHex("#6B4226"), Vector3.Zero, V(0.06f, 0.12f, 0.06f), V(0f, 0f, 90f)),

        new("funny_backpack_school", "School Bag", FunnySkinType.BACKPACK, Rarity.COMMON, PrimitiveType.Cube, Palette[1], Vector3.Zero, V(0.36f, 0.42f, 0.18f), Colorable: true),
        new("funny_backpack_rocket", "Rocket Pack", FunnySkinType.BACKPACK, Rarity.LEGENDARY, PrimitiveType.Capsule, Color.FromHex("#C8CCD4"), Vector3.Zero, V(0.3f, 0.28f, 0.22f), NotBuyable: true),

        new("funny_body_tee", "T-Shirt", FunnySkinType.BODY, Rarity.COMMON, PrimitiveType.Capsule, Color.FromHex("#F2F2F2"), Vector3.Zero, V(0.58f, 0.36f, 0.4f), Colorable: true),
        new("funny_body_jersey", "Sports Jersey", FunnySkinType.BODY, Rarity.RARE, PrimitiveType.Capsule, Color.FromHex("#1E9E50"), Vector3.Zero, V(0.6f, 0.37f, 0.41f)),
        new("funny_body_tux", "Tuxedo Shirt", FunnySkinType.BODY, Rarity.EPIC, PrimitiveType.Capsule, Color.FromHex("#1C1C24"), Vector3.Zero, V(0.6f, 0.37f, 0.41f)),

        new("funny_glove_mitten", "Mitten", FunnySkinType.GLOVE, Rarity.COMMON, PrimitiveType.Sphere, Palette[0], Vector3.Zero, V(0.17f, 0.17f, 0.17f), Colorable: true),
        new("funny_glove_boxing", "Boxing Glove", FunnySkinType.GLOVE, Rarity.RARE, PrimitiveType.Sphere, Color.FromHex("#D62828"), Vector3.Zero, V(0.27f, 0.27f, 0.27f)),

        new("funny_outer_hoodie", "Hoodie", FunnySkinType.OUTERWEAR, Rarity.RARE, PrimitiveType.Capsule, Palette[1], Vector3.Zero, V(0.64f, 0.39f, 0.44f), Colorable: true),
        new("funny_outer_cape", "Hero Cape", FunnySkinType.OUTERWEAR, Rarity.EPIC, PrimitiveType.Cube, Color.FromHex("#D62828"), V(0f, -0.12f, -0.23f), V(0.5f, 0.7f, 0.03f)),
        new("funny_outer_robe", "Royal Robe", FunnySkinType.OUTERWEAR, Rarity.LEGENDARY, PrimitiveType.Capsule, Color.FromHex("#7B2CBF"), V(0f, -0.05f, 0f), V(0.68f, 0.44f, 0.46f), NotBuyable: true),

        new("funny_pants_jeans", "Jeans", FunnySkinType.PANTS, Rarity.COMMON, PrimitiveType.Cube, Color.FromHex("#35508C"), Vector3.Zero, V(0.44f, 0.3f, 0.3f), Colorable: true),
        new("funny_pants_shorts", "Shorts", FunnySkinType.PANTS, Rarity.RARE, PrimitiveType.Cube, Color.FromHex("#C2A878"), V(0f, 0.06f, 0f), V(0.45f, 0.18f, 0.31f)),

        new("funny_shoe_sneakers", "Sneakers", FunnySkinType.SHOE, Rarity.COMMON, PrimitiveType.Cube, Color.FromHex("#FAFAFA"), Vector3.Zero, V(0.44f, 0.1f, 0.28f)),
        new("funny_shoe_boots", "Boots", FunnySkinType.SHOE, Rarity.RARE, PrimitiveType.Cube, Color.FromHex("#6B4226"), V(0f, 0.04f, 0f), V(0.46f, 0.18f, 0.3f)),
        new("funny_shoe_gold", "Golden Kicks", FunnySkinType.SHOE, Rarity.LEGENDARY, PrimitiveType.Cube, Color.FromHex("#FFC83D"), Vector3.Zero, V(0.46f, 0.11f, 0.3f)),
    };

    /// <summary>
    /// The enum member's own name is the term, so HAT is looked up as "HAT". Renaming a
    /// FunnySkinType member therefore changes its translation key, and a new member needs a row
    /// here to get a text.
    /// </summary>
    private static readonly (FunnySkinType type, string english, string russian)[] SlotNames =
    {
        (FunnySkinType.BACKPACK, "Backpack", "Рюкзак"), (FunnySkinType.BODY, "Shirt", "Футболка"), (FunnySkinType.EYEBROW, "Eyebrows", "Брови"),
        (FunnySkinType.GLASSES, "Glasses", "Очки"), (FunnySkinType.GLOVE, "Gloves", "Перчатки"), (FunnySkinType.HAIR, "Hair", "Причёска"),
        (FunnySkinType.HAT, "Hat", "Шляпа"), (FunnySkinType.MUSTACHE, "Moustache", "Усы"), (FunnySkinType.OUTERWEAR, "Outerwear", "Верхняя одежда"),
        (FunnySkinType.PANTS, "Trousers", "Штаны"), (FunnySkinType.SHOE, "Shoes", "Обувь"),
    };

    /// <summary>
    /// Terms written out as text because they come from other enums or constants. The obby slots
    /// HAIR and GLASSES have no row, as SlotNames already sets those same keys and the two tables
    /// share one set of terms.
    /// </summary>
    private static readonly (string term, string english, string russian)[] OtherTerms =
    {
        ("COMMON", "Common", "Обычный"), ("RARE", "Rare", "Редкий"), ("EPIC", "Epic", "Эпический"), ("LEGENDARY", "Legendary", "Легендарный"),
        // The obby slot names, for the obby received-skin screen.
        ("FACE", "Face", "Лицо"), ("LEGS", "Legs", "Ноги"), ("HEAD", "Hat", "Шапка"), ("BACK", "Back", "Спина"), ("COLOR", "Colour", "Цвет"),
        ("NECK", "Neck", "Шея"), ("RIGHT_HAND", "Hand", "В руке"), ("FRONT", "Badge", "Значок"), ("TRAIL", "Trail", "След"), ("PET", "Pet", "Питомец"),
        (FromRewardTerm, "A reward for playing", "Награда за игру"),
    };

    /// <summary>
    /// Run this before reading Catalogue, Applicator or Queue, which look up paths registered here.
    /// Each step comes after the ones whose paths its factory loads: the shared variables precede
    /// the catalogue, and the catalogue precedes the applicator and the unlock tool.
    /// </summary>
    public static void Register()
    {
        RegisterTerms();
        // The queue is created inside the factory, so it belongs to the variable built there and
        // not to this class.
        Resources.Register(QueuePath, () => new FunnySkinQueueVariable { Name = "UnlockedFunnySkinsQueue", _defaultValue = new Queue<FunnySkin>() });
        Resources.Register(NewCountPath, () => new IntVariable { Name = "NewFunnySkinsCount", _defaultValue = 0 });
        Resources.Register(UnlockedChannelPath, () => new VoidEventChannel { Name = "OnFunnySkinUnlocked" });
        // Registered ahead of the catalogue, whose skins refer to these meshes by path.
        foreach (var entry in Entries)
            RegisterMeshes(entry);
        Resources.Register(CataloguePath, BuildCatalogue);
        Resources.Register(ApplicatorPath, () =>
        {
            // Loading the applicator also loads the catalogue, through the property. The name, the
            // saving flag and the data are set in the initialiser so that they are in place before
            // the keys are filled in, as the slot keys are made from the name.
            var applicator = new FunnySkinApplicator { Name = ApplicatorName, saving = true, skinsData = Catalogue };
            applicator.FillAuthoredKeys();
            return applicator;
        });
        Resources.Register(UnlockAllPath, () => new UnlockAllSkins { Name = "UnlockAllSkins", data = Catalogue });
        // Draws on the obby catalogue, not the funny one, although it is registered under this
        // folder. The braces after skinTypes add four slots to the collection the object already
        // has; they do not assign a new one.
        Resources.Register(UnlockRandomObbyPath, () => new UnlockRandomSkin
        {
            Name = "UnlockRandomRareObbySkin",
            skinsData = ObbySkinAssets.Catalogue,
            rarity = Rarity.RARE,
            skinTypes = { SkinType.HEAD, SkinType.HAIR, SkinType.GLASSES, SkinType.PET },
        });
        // Last, because the rigs' builders load the applicator and the catalogue registered above.
        FunnySkinRigs.Register();
        FunnySkinScreens.Register();
    }

    /// <summary>
    /// Goes through Resources on each read and keeps no copy here, so the path must have been
    /// registered first.
    /// </summary>
    public static FunnySkinsData Catalogue => Resources.Load<FunnySkinsData>(CataloguePath);

    public static FunnySkinApplicator Applicator => Resources.Load<FunnySkinApplicator>(ApplicatorPath);

    public static FunnySkinQueueVariable Queue => Resources.Load<FunnySkinQueueVariable>(QueuePath);

    /// <summary>
    /// The mesh in the skin's own colour, for example "FunnySkins/Meshes/funny_hat_cap".
    /// </summary>
    public static string MeshPath(string id) => MeshFolder + "/" + id;

    /// <summary>
    /// The mesh of one colour variant, for example "FunnySkins/Meshes/funny_hat_cap_0" for the
    /// first. An ID that is another colourable skin's ID plus "_0" to "_4" would land on the same
    /// path, so keep such endings out of new IDs.
    /// </summary>
    public static string VariantPath(string id, int index) => MeshFolder + "/" + id + "_" + index;

    /// <summary>
    /// Writes both tables into the current localisation, English and Russian side by side. A term
    /// present in both tables would take its text from OtherTerms, which is written second.
    /// </summary>
    private static void RegisterTerms()
    {
        var terms = TermLocalization.Current;
        foreach (var (type, english, russian) in SlotNames)
        {
            terms.SetTranslation("English", type.ToString(), english);
            terms.SetTranslation("Russian", type.ToString(), russian);
        }
        foreach (var (term, english, russian) in OtherTerms)
        {
            terms.SetTranslation("English", term, english);
            terms.SetTranslation("Russian", term, russian);
        }
    }

    /// <summary>
    /// Length of each colourable skin's colorMeshes, and the cap on VariantColors. It needs at
    /// least four palette colours that differ from the skin's own; with fewer, BuildCatalogue would
    /// write paths that RegisterMeshes never registered.
    /// </summary>
    public const int VariantCount = 5;

    /// <summary>The colours of a colourable skin's variants: its own first, then the palette's others.</summary>
    public static Color[] VariantColors(Color own)
    {
        // The own colour takes index 0, so variant 0 looks the same as the plain mesh.
        var colors = new List<Color> { own };
        foreach (var color in Palette)
        {
            // Skipping the own colour avoids showing it twice. The cap is Palette[0], so it gets
            // that and the other four. The T-shirt's #F2F2F2 is not in the palette, so it gets its
            // own and the first four, and the last, #9B5DE5, is left out by the count.
            if (colors.Count < VariantCount && color != own)
                colors.Add(color);
        }
        return colors.ToArray();
    }

    /// <summary>
    /// Registers the plain mesh for each entry, and for a colourable one five more, so the cap has
    /// six paths in all.
    /// </summary>
    private static void RegisterMeshes(Entry entry)
    {
        Resources.Register(MeshPath(entry.Id), () => Mesh(entry, entry.Color));
        if (!entry.Colorable)
            return;
        var colors = VariantColors(entry.Color);
        for (int i = 0; i < colors.Length; i++)
        {
            // A copy made anew in each pass. The factory keeps hold of what it names, and the loop
            // shares a single i, so reading colors[i] inside it could happen after the loop, with
            // i at 5 and past the end.
            var color = colors[i];
            Resources.Register(VariantPath(entry.Id, i), () => Mesh(entry, color));
        }
    }

    /// <summary>
    /// Variants differ from the plain mesh in colour only. They also share its Name, so the path,
    /// not the name, tells them apart.
    /// </summary>
    private static FunnySkinMesh Mesh(Entry entry, Color color) => new()
    {
        Name = entry.Id,
        primitive = entry.Shape,
        color = color,
        offset = entry.Offset,
        rotation = entry.Rotation,
        scale = entry.Scale,
    };

    /// <summary>
    /// Builds slots first, then skins, then defaults; each stage relies on the one before.
    /// </summary>
    private static FunnySkinsData BuildCatalogue()
    {
        var data = new FunnySkinsData { Name = "FunnySkinsData" };
        foreach (FunnySkinType type in Enum.GetValues<FunnySkinType>())
        {
            // Every slot gets a list, even one without entries, so adding skins below and reading
            // a slot later find a list. The default starts as null and is replaced only for the
            // three slots set at the end.
            data.skinsListMap[type] = new List<FunnySkin>();
            data.defaultSkinsMap[type] = null;
            data.emptyMap[type] = Array.IndexOf(NeverEmpty, type) < 0;
        }
        // Loaded once, outside the loop, so that all skins report to the same three objects.
        var newCount = Resources.Load<IntVariable>(NewCountPath);
        var queue = Queue;
        var unlocked = Resources.Load<VoidEventChannel>(UnlockedChannelPath);
        foreach (var entry in Entries)
        {
            var skin = new FunnySkin
            {
                Name = entry.Name,
                ID = entry.Id,
                type = entry.Type,
                rarity = entry.Rarity,
                notBuyable = entry.NotBuyable,
                unlockDescription = entry.NotBuyable ? FromRewardTerm : null,
                newCount = newCount,
                unlockedQueue = queue,
                onSkinUnlocked = unlocked,
                colorable = entry.Colorable,
                mesh = new FunnySkinMeshReference(MeshPath(entry.Id)),
                icon = FunnySkinIcons.Paint(entry.Shape, entry.Color, entry.Scale, entry.Rotation, entry.Id),
            };
            // A skin that is not colourable keeps whatever colorMeshes FunnySkin starts with. The
            // icon is painted once in the own colour and has no version per variant.
            if (entry.Colorable)
            {
                skin.colorMeshes = new FunnySkinMeshReference[VariantCount];
                for (int i = 0; i < VariantCount; i++)
                    skin.colorMeshes[i] = new FunnySkinMeshReference(VariantPath(entry.Id, i));
            }
            // Keeps the order of Entries within each slot; nothing is sorted here.
            data.skinsListMap[entry.Type].Add(skin);
        }
        // The defaults are the first rows of their slots: T-Shirt, Jeans and Sneakers. They cover
        // the same three slots as NeverEmpty, so a slot added there needs a default here as well.
        // Index 0 throws if a slot has no entry.
        data.defaultSkinsMap[FunnySkinType.BODY] = data.skinsListMap[FunnySkinType.BODY][0];
        data.defaultSkinsMap[FunnySkinType.PANTS] = data.skinsListMap[FunnySkinType.PANTS][0];
        data.defaultSkinsMap[FunnySkinType.SHOE] = data.skinsListMap[FunnySkinType.SHOE][0];
        return data;
    }
}
