/*
 * Describes the skins as data, turns them into one catalogue, and puts that catalogue and the
 * player's applicator behind resource paths. Register comes first: it registers the templates,
 * terms and resources that the rest looks up by name or path. BuildCatalogue then makes a list per
 * skin type, fills the lists from the Meshes table and from entries written inline, picks the
 * defaults and bakes the result. Mesh, Texture and Colour each make one kind of skin and share
 * Common for the fields that do not depend on the kind.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Cosmetics.Skins;

namespace Game.Content;

/// <summary>
/// The obby skin catalogue: skins of all thirteen types with their rarities, prices and unlock terms, the
/// defaults, the player's saving applicator and its shared character material. A skin's <c>ID</c> is its
/// save key and the applicator's asset name makes its per-type keys (OBBYPLAYERSKINS_HAIR...), so neither
/// is ever renamed.
/// </summary>
public static class ObbySkinAssets
{
    public const string Folder = "ObbySkins";
    public const string CataloguePath = Folder + "/SkinsData";
    public const string PlayerApplicatorPath = Folder + "/ObbyPlayerSkins";
    public const string PlayerApplicatorName = "ObbyPlayerSkins";
    public const string NewCountPath = Folder + "/NewSkinsCount";
    public const string QueuePath = Folder + "/UnlockedSkinsQueue";

    /// <summary>Terms that say how to get a skin that is not sold.</summary>
    public const string FromCaseTerm = "SKIN_FROM_CASE";
    public const string FromPlaytimeTerm = "SKIN_FROM_PLAYTIME";

    /// <summary>
    /// One row of authoring data, copied onto a skin by Common. A price of 0 alone does not mark a
    /// skin as unsold: the Crown has price 0 with NotBuyable true and a term, while the Plain Shirt
    /// has price 0 with NotBuyable false.
    /// </summary>
    private sealed record Entry(string Id, string Name, SkinType Type, Rarity Rarity, int Price, bool NotBuyable = false, string Term = null);

    /// <summary>
    /// Name is more than a label here: Mesh strips its spaces to find the template and the icon,
    /// and also looks it up in Poses. A changed name needs the same change in ObbySkinMeshes and
    /// Poses, or those lookups miss. Row order is the order within each type's list.
    /// </summary>
    private static readonly Entry[] Meshes =
    {
        new("obby_head_top_hat", "Top Hat", SkinType.HEAD, Rarity.RARE, 30),
        new("obby_head_cap", "Cap", SkinType.HEAD, Rarity.COMMON, 10),
        new("obby_head_crown", "Crown", SkinType.HEAD, Rarity.LEGENDARY, 0, true, FromCaseTerm),
        new("obby_hair_cool", "Cool Hair", SkinType.HAIR, Rarity.COMMON, 15),
        new("obby_hair_spiky", "Big Spiky Hair", SkinType.HAIR, Rarity.RARE, 25),
        new("obby_glasses_round", "Round Glasses", SkinType.GLASSES, Rarity.COMMON, 10),
        new("obby_glasses_visor", "Visor", SkinType.GLASSES, Rarity.EPIC, 40),
        new("obby_back_backpack", "Backpack", SkinType.BACK, Rarity.COMMON, 20),
        new("obby_back_wings", "Wings", SkinType.BACK, Rarity.EPIC, 0, true, FromPlaytimeTerm),
        new("obby_neck_scarf", "Scarf", SkinType.NECK, Rarity.COMMON, 10),
        new("obby_hand_sword", "Sword", SkinType.RIGHT_HAND, Rarity.RARE, 35),
        new("obby_front_badge", "Badge", SkinType.FRONT, Rarity.COMMON, 5),
        new("obby_trail_spark", "Spark Trail", SkinType.TRAIL, Rarity.RARE, 30),
        new("obby_pet_puppy", "Puppy", SkinType.PET, Rarity.EPIC, 50),
        new("obby_pet_bird", "Bird", SkinType.PET, Rarity.RARE, 0, true, FromCaseTerm),
    };

    /// <summary>
    /// Adjusts how a mesh sits on its anchor, keyed by display name and not by ID. A mesh without a
    /// row keeps the offset, rotation and scale its skin object starts with.
    /// </summary>
    private static readonly Dictionary<string, (Vector3 offset, Vector3 rotation, Vector3 scale)> Poses = new()
    {
        ["Sword"] = (new Vector3(0f, 0.05f, 0.05f), new Vector3(20f, 0f, 0f), Vector3.One),
        ["Spark Trail"] = (Vector3.Zero, Vector3.Zero, new Vector3(1.2f, 1.2f, 1.2f)),
        ["Cap"] = (new Vector3(0f, 0.02f, 0f), new Vector3(0f, 0f, 0f), Vector3.One),
    };

    public static readonly Color Peach = new(0.98f, 0.8f, 0.66f);

    /// <summary>
    /// Must run before Catalogue, PlayerApplicator or FindSkin is used. Building the catalogue
    /// needs the mesh templates, the new-skin counter and the queue, and building the applicator
    /// needs the catalogue, so each is registered ahead of what depends on it.
    /// </summary>
    public static void Register()
    {
        ObbySkinMeshes.Register();
        ObbySkinRigs.Register();
        ObbySkinScreen.Register();
        RegisterTerms();
        Resources.Register(NewCountPath, () => new IntVariable { Name = "ObbyNewSkinsCount", _defaultValue = 0 });
        Resources.Register(QueuePath, () => new SkinQueueVariable { Name = "ObbyUnlockedSkinsQueue", _defaultValue = new Queue<Skin>() });
        Resources.Register(CataloguePath, BuildCatalogue);
        Resources.Register(PlayerApplicatorPath, () =>
        {
            var applicator = new SkinApplicator
            {
                Name = PlayerApplicatorName,
                saving = true,
                skinsData = Catalogue,
                material = new Material { Name = "ObbyPlayerCharacter", Shader = CharacterShader.Name },
            };
            // Comes after the initializer because the per-type keys are made from the applicator's
            // name.
            applicator.FillAuthoredKeys();
            return applicator;
        });
    }

    /// <summary>
    /// Button captions per type, stored under the keys that ObbySkinScreen.TypeTerm makes, such as
    /// SKIN_TYPE_HAIR. A type added to ObbySkinScreen.Offered needs a row here too, or its button's
    /// term gets no text. Row order has no effect on the screen, which follows Offered.
    /// </summary>
    private static readonly (SkinType type, string english, string russian)[] TypeNames =
    {
        (SkinType.FACE, "Face", "Лицо"), (SkinType.BODY, "Body", "Тело"), (SkinType.LEGS, "Legs", "Ноги"),
        (SkinType.HEAD, "Hats", "Шапки"), (SkinType.BACK, "Back", "Спина"), (SkinType.COLOR, "Colour", "Цвет"),
        (SkinType.HAIR, "Hair", "Причёски"), (SkinType.GLASSES, "Glasses", "Очки"), (SkinType.NECK, "Neck", "Шея"),
        (SkinType.RIGHT_HAND, "Hand", "В руке"), (SkinType.FRONT, "Front", "Значки"), (SkinType.TRAIL, "Trail", "След"),
        (SkinType.PET, "Pets", "Питомцы"),
    };

    private static void RegisterTerms()
    {
        // The texts are written at once into the current localization, so it has to exist before
        // Register is called.
        var terms = TermLocalization.Current;
        foreach (var (type, english, russian) in TypeNames)
        {
            terms.SetTranslation("English", ObbySkinScreen.TypeTerm(type), english);
            terms.SetTranslation("Russian", ObbySkinScreen.TypeTerm(type), russian);
        }
        terms.SetTranslation("English", FromCaseTerm, "Found in skin cases");
        terms.SetTranslation("Russian", FromCaseTerm, "Выпадает из кейсов");
        terms.SetTranslation("English", FromPlaytimeTerm, "A reward for playing");
        terms.SetTranslation("Russian", FromPlaytimeTerm, "Награда за время в игре");
    }

    public static SkinsData Catalogue => Resources.Load<SkinsData>(CataloguePath);

    /// <summary>The catalogue's skin of the id; an id it does not hold is an authoring fault.</summary>
    public static Skin FindSkin(string id)
    {
        // Searches type by type and returns the first match, so of two skins with the same ID only
        // the earlier could be found. The comparison is case-sensitive.
        foreach (var pair in Catalogue.skinsListMap)
        {
            foreach (var skin in pair.Value)
            {
                if (skin != null && skin.ID == id)
                    return skin;
            }
        }
        // Throwing here means callers get a skin or an exception, never null.
        throw new InvalidOperationException("The obby catalogue holds no skin " + id);
    }

    public static SkinApplicator PlayerApplicator => Resources.Load<SkinApplicator>(PlayerApplicatorPath);

    private static SkinsData BuildCatalogue()
    {
        var data = new SkinsData { Name = "ObbySkinsData" };
        // Each type gets its list before anything is added, because the Add calls below index
        // straight into the map.
        foreach (SkinType type in Enum.GetValues<SkinType>())
            data.skinsListMap[type] = new List<Skin>();
        foreach (var entry in Meshes)
            data.skinsListMap[entry.Type].Add(Mesh(entry));

        // Smile, and likewise the shirt, jeans and peach below, is kept in a local so that the
        // default is the very object in the list and not a second skin with the same ID.
        var smile = Texture<FaceSkin>(new Entry("obby_face_smile", "Smile", SkinType.FACE, Rarity.COMMON, 0), ObbySkinTextures.Smile());
        data.skinsListMap[SkinType.FACE].Add(smile);
        data.skinsListMap[SkinType.FACE].Add(Texture<FaceSkin>(new Entry("obby_face_cool", "Cool Face", SkinType.FACE, Rarity.RARE, 20), ObbySkinTextures.CoolFace()));

        var shirt = Texture<BodySkin>(new Entry("obby_body_plain", "Plain Shirt", SkinType.BODY, Rarity.COMMON, 0), ObbySkinTextures.Solid(new Color(0.25f, 0.55f, 0.95f)));
        data.skinsListMap[SkinType.BODY].Add(shirt);
        data.skinsListMap[SkinType.BODY].Add(Texture<BodySkin>(new Entry("obby_body_stripes", "Stripes", SkinType.BODY, Rarity.COMMON, 15), ObbySkinTextures.Stripes(new Color(0.9f, 0.2f, 0.25f))));
        data.skinsListMap[SkinType.BODY].Add(Texture<BodySkin>(new Entry("obby_body_star", "Star Shirt", SkinType.BODY, Rarity.EPIC, 40), ObbySkinTextures.StarShirt(new Color(0.15f, 0.15f, 0.3f), new Color(1f, 0.85f, 0.2f))));

        var jeans = Texture<LegsSkin>(new Entry("obby_legs_jeans", "Jeans", SkinType.LEGS, Rarity.COMMON, 0), ObbySkinTextures.Solid(new Color(0.2f, 0.3f, 0.55f)));
        data.skinsListMap[SkinType.LEGS].Add(jeans);
        data.skinsListMap[SkinType.LEGS].Add(Texture<LegsSkin>(new Entry("obby_legs_checks", "Checks", SkinType.LEGS, Rarity.RARE, 20), ObbySkinTextures.Checks(new Color(0.15f, 0.6f, 0.3f), new Color(0.1f, 0.1f, 0.1f))));

        var peach = Colour("obby_color_peach", "Peach", Peach, Rarity.COMMON);
        data.skinsListMap[SkinType.COLOR].Add(peach);
        data.skinsListMap[SkinType.COLOR].Add(Colour("obby_color_cocoa", "Cocoa", new Color(0.55f, 0.36f, 0.24f), Rarity.COMMON));
        data.skinsListMap[SkinType.COLOR].Add(Colour("obby_color_lime", "Lime", new Color(0.55f, 0.9f, 0.35f), Rarity.RARE));
        data.skinsListMap[SkinType.COLOR].Add(Colour("obby_color_violet", "Violet", new Color(0.65f, 0.4f, 0.95f), Rarity.EPIC));
        data.skinsListMap[SkinType.COLOR].Add(Colour("obby_color_gold", "Gold", new Color(1f, 0.78f, 0.2f), Rarity.LEGENDARY));

        // Each type gets a key first, then four are overwritten. The mesh types keep null, so a
        // default character has a face, shirt, jeans and colour but no hat, hair or pet.
        foreach (SkinType type in Enum.GetValues<SkinType>())
            data.defaultSkinsMap[type] = null;
        data.defaultSkinsMap[SkinType.FACE] = smile;
        data.defaultSkinsMap[SkinType.BODY] = shirt;
        data.defaultSkinsMap[SkinType.LEGS] = jeans;
        data.defaultSkinsMap[SkinType.COLOR] = peach;
        // Baking comes last, when the lists and defaults are complete; a skin added after it would
        // not be part of what is baked.
        data.BakeSkins();
        return data;
    }

    /// <summary>
    /// Fills the fields shared by all kinds of skin and returns the same object under its own type,
    /// so callers can go on to set the texture or colour. The counter and queue are loaded from the
    /// same two paths for each skin, so both must be registered before the catalogue is built.
    /// </summary>
    private static T Common<T>(T skin, Entry entry) where T : Skin
    {
        skin.Name = entry.Name;
        skin.ID = entry.Id;
        skin.type = entry.Type;
        skin.rarity = entry.Rarity;
        skin.UnlockPrice = entry.Price;
        skin.notBuyable = entry.NotBuyable;
        skin.unlockDescription = entry.Term;
        skin.newCount = Resources.Load<IntVariable>(NewCountPath);
        skin.unlockedQueue = Resources.Load<SkinQueueVariable>(QueuePath);
        return skin;
    }

    private static Skin Mesh(Entry entry)
    {
        // Only the class depends on this switch; Common still sets type from the entry, so the
        // Spark Trail is a FrontSkin whose type is TRAIL. The last arm takes any type not listed
        // above it, so a new mesh type with its own class needs its own arm.
        MeshSkin skin = entry.Type switch
        {
            SkinType.HEAD => new HeadSkin(),
            SkinType.HAIR => new HairSkin(),
            SkinType.GLASSES => new GlassesSkin(),
            SkinType.BACK => new BackSkin(),
            SkinType.NECK => new NeckSkin(),
            SkinType.RIGHT_HAND => new RightHandSkin(),
            SkinType.PET => new PetSkin(),
            // A trail is worn like a front piece, behind the body.
            _ => new FrontSkin(),
        };
        Common(skin, entry);
        // "Big Spiky Hair" becomes BigSpikyHair, which gives the template ObbySkin.BigSpikyHair
        // and the icon bigspikyhair.
        string template = entry.Name.Replace(" ", string.Empty);
        skin.prefab = Templates.Get(ObbySkinMeshes.Prefix + template);
        skin.icon = Sprite.Icon(template.ToLowerInvariant());
        if (Poses.TryGetValue(entry.Name, out var pose))
        {
            skin.offset = pose.offset;
            skin.rotation = pose.rotation;
            skin.scale = pose.scale;
        }
        return skin;
    }

    /// <summary>
    /// The one picture serves twice: as the texture worn on the body and as the source of the
    /// button icon.
    /// </summary>
    private static T Texture<T>(Entry entry, Texture2D picture) where T : TextureSkin, new()
    {
        var skin = Common(new T(), entry);
        skin.texture = picture;
        skin.icon = ObbySkinTextures.Icon(picture, entry.Name);
        return skin;
    }

    /// <summary>
    /// Takes no price: each colour gets price 0 whatever its rarity, and NotBuyable stays false.
    /// All colours share the circle icon.
    /// </summary>
    private static ColorSkin Colour(string id, string name, Color color, Rarity rarity)
    {
        var skin = Common(new ColorSkin(), new Entry(id, name, SkinType.COLOR, rarity, 0));
        skin.color = color;
        skin.icon = Sprite.Icon("circle");
        return skin;
    }
}
