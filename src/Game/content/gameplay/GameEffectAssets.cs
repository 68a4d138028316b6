/*
 * Registers the game effects under resource paths and lets other code fetch them as arrays.
 * Register first makes the shared channels and the grab hook templates, then the item collection,
 * the icon catalogue and the translated terms, and last the six effects, whose factories refer to
 * those by path or term. The path constants tie it together: the same constant registers an effect
 * and lists it in EpisodeEffects or BabyPhaseEffects, which Load turns into objects.
 * PlayerAssets.Register calls Register before it defines its collections from those lists, and
 * GrabHookTemplates.AddTo gives the player the gravity and equip channels registered here.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>
/// The game effects the rounds offer (grappling hook, low gravity, gray world, fog, daylight and nightmare
/// skies) with their identifiers, tuning, texts and icons; the gravity, equip and particle channels they
/// share with the player; the item templates and the inventory bar's icon catalogue.
/// </summary>
public static class GameEffectAssets
{
    public const string Folder = "GameEffects";
    public const string IdentifiersFolder = "Identifiers/GameEffects";
    public const string GravityChannel = "NormalMovementGravityModifier";
    public const string ItemEquipChannel = "ItemEquipEvent";
    public const string ShowFxChannel = "ShowFXEventChannel";
    public const string ItemCollectionPath = "StaticData/GameItemCollection";

    /// <summary>
    /// An effect's path is its key in both Register and the lists below. A path that is listed but
    /// not registered there leaves Load with nothing defined to fetch.
    /// </summary>
    public const string CatGrabPath = Folder + "/CatGrabEffectSetup";
    public const string GravityPath = Folder + "/GravityEffectSetup";
    public const string GrayScalePath = Folder + "/GrayScaleEffect";
    public const string FogPath = Folder + "/FogEffect";
    public const string DaylightPath = Folder + "/DaylightSkyBoxEffect";
    public const string NightmarePath = Folder + "/NightmareSkyBoxEffect";

    /// <summary>How much lighter the player falls and jumps under low gravity.</summary>
    public const float LowGravityDrop = 12f;

    /// <summary>
    /// Load keeps this order, so it is also the order of the effects in the collections
    /// PlayerAssets builds from the list. All reads this list too, so a new effect has to be added
    /// here to be returned by it.
    /// </summary>
    public static readonly string[] EpisodeEffects = { CatGrabPath, GravityPath, GrayScalePath, FogPath, DaylightPath, NightmarePath };

    // The baby phase has no grab hook in its bar, so it offers no grab either.
    public static readonly string[] BabyPhaseEffects = { GravityPath, GrayScalePath, FogPath, DaylightPath, NightmarePath };

    /// <summary>
    /// The terms are written straight away, while the assets are handed over as factories. Other
    /// code loads these paths, so this has to run before anything asks for an effect, the item
    /// collection or the icons.
    /// </summary>
    public static void Register()
    {
        // The gravity effect below and the player's NormalMovementController load this channel by
        // the same name. That shared object is how the effect reaches the movement, so both sides
        // must keep using the constant.
        Channel(GravityChannel, () => new NormalMovementGravityModifier { Name = GravityChannel });
        Channel(ItemEquipChannel, () => new ItemEquipEvent { Name = ItemEquipChannel });
        Channel(ShowFxChannel, () => new ShowFXEventChannel { Name = ShowFxChannel });
        // The item collection's factory asks for the controller template, so the templates are
        // registered first and the lookup succeeds whenever that factory runs.
        GrabHookTemplates.Register();
        Resources.Register(ItemCollectionPath, () => new GameItemCollection
        {
            Name = "GameItemCollection",
            GrabHookControllerPrefab = Templates.Get(GrabHookTemplates.Controller),
        });
        Resources.Register(ItemIconCatalogue.ResourcePath, BuildIcons);
        RegisterTerms();

        // The pulling curve eases in and out: it gives 0 at t = 0, about 0.16 at 0.25, 0.5 at 0.5
        // and 1 at t = 1, with no slope at either end. The layer mask sets every bit except the
        // player's own layer, so a cast using it passes through the player who aims the hook.
        Resources.Register(CatGrabPath, () => new CatGrabEffectSetup
        {
            Name = "CatGrabEffectSetup",
            identifierContainer = Identifier(nameof(GameEffectIdentifierMap.CatGrabEffectIdentifier)),
            effectNameTerm = "effect cat grab", descriptionTerm = "effect cat grab description",
            icon = Sprite.Icon("Grab"), eventName = "cat_grab",
            effectDuration = 3f, pullingDuration = 0.9f, hookFlightDuration = 0.25f,
            pullingCurve = t => t * t * (3f - 2f * t),
            pullingAmplitude = 2.5f, hitOffset = 0.5f, distance = 300f,
            hitLayers = ~(1 << CharacterTemplates.PlayerLayer),
        });
        // The command subtracts LowGravityDrop, so the constant stays positive and a larger value
        // means a stronger effect.
        Resources.Register(GravityPath, () => new GravityEffectSetup
        {
            Name = "GravityEffectSetup",
            _identifierContainer = Identifier(nameof(GameEffectIdentifierMap.GravityEffectIdentifier)),
            effectNameTerm = "effect gravity", descriptionTerm = "effect gravity description",
            _gravityVariable = FrameworkAssets.LoadChannel<NormalMovementGravityModifier>(GravityChannel),
            changeGravityCommand = new ChangeGravityCommand { Value = LowGravityDrop, CalculationType = ModifierCalculationType.Subtract },
            Icon = Sprite.Icon("arrow_up"), Duration = 30f, EventName = "low_gravity",
        });
        // Two durations are set here: 3 belongs to the nested setup that goes from 1 to 0, and 30
        // to the effect itself. Changing one does not change the other.
        Resources.Register(GrayScalePath, () => new GrayScaleEffect
        {
            Name = "GrayScaleEffect",
            Identifier = Identifier(nameof(GameEffectIdentifierMap.GrayScaleEffectIdentifier)),
            effectNameTerm = "effect gray scale", descriptionTerm = "effect gray scale description",
            _setup = new GrayScaleEffectSetup { Name = "GrayScaleEffectSetup", Duration = 3f, StartValue = 1f, FinishValue = 0f },
            icon = Sprite.Icon("circle"), duration = 30f, _eventName = "gray_scale",
        });
        // The default setup gets only a name and so keeps the values FogSetup starts with, while
        // the effect setup overrides colour, density and distances.
        Resources.Register(FogPath, () => new FogEffect
        {
            Name = "FogEffect",
            Identifier = Identifier(nameof(GameEffectIdentifierMap.FogEffectIdentifier)),
            effectNameTerm = "effect fog", descriptionTerm = "effect fog description",
            _fogDefaultSetup = new FogSetup { Name = "FogDefaultSetup" },
            _fogEffectSetup = new FogSetup
            {
                Name = "FogEffectSetup", FogColor = Color.FromHex("#B8BEC6"), FogDensity = 0.12f, FogStartDistance = 2f, FogEndDistance = 22f,
            },
            icon = Sprite.Icon("Fog"), duration = 30f, _eventName = "fog",
        });
        // The pale fog starts at 60 and is complete at 220, which leaves the near part of the
        // level clear. The nightmare sky uses the same asset type with 12 and 70, so its dark fog
        // closes in much sooner.
        Resources.Register(DaylightPath, () => new SkyBoxEffect
        {
            Name = "DaylightSkyBoxEffect",
            Identifier = Identifier(nameof(GameEffectIdentifierMap.DaylightSkyBoxIdentifier)),
            effectNameTerm = "effect daylight", descriptionTerm = "effect daylight description",
            lightningSetup = Sky("Daylight", sky: "#8FD3FF", ambient: "#F2F2E6", shadow: "#8C9BB3", fog: "#E8F6FF", fogStart: 60f, fogEnd: 220f),
            icon = Sprite.Icon("star"), duration = 30f, _eventName = "daylight",
        });
        Resources.Register(NightmarePath, () => new SkyBoxEffect
        {
            Name = "NightmareSkyBoxEffect",
            Identifier = Identifier(nameof(GameEffectIdentifierMap.NightmareSkyBoxIdentifier)),
            effectNameTerm = "effect nightmare", descriptionTerm = "effect nightmare description",
            lightningSetup = Sky("Nightmare", sky: "#2B0B16", ambient: "#5A3344", shadow: "#1A0710", fog: "#3A1020", fogStart: 12f, fogEnd: 70f),
            icon = Sprite.Icon("Moon"), duration = 30f, _eventName = "nightmare",
        });
    }

    /// <summary>Every effect asset, for the game-effect service.</summary>
    public static GameEffect[] All() => Load(EpisodeEffects);

    /// <summary>
    /// The result has the length and order of the paths, and an empty list gives an empty array.
    /// Each path is loaded as the base type GameEffect, so one array can hold the different effect
    /// classes.
    /// </summary>
    public static GameEffect[] Load(string[] paths)
    {
        var effects = new GameEffect[paths.Length];
        for (int i = 0; i < paths.Length; i++)
            effects[i] = Resources.Load<GameEffect>(paths[i]);
        return effects;
    }

    /// <summary>
    /// Callers pass the nameof of a map member, so the member's name, not its value, becomes both
    /// the asset's name and the last part of its path. Renaming the member therefore moves the
    /// identifier to another path.
    /// </summary>
    private static GameEffectIdentifier Identifier(string name)
    {
        string path = IdentifiersFolder + "/" + name;
        // Registers only on the first request for a name. Later requests go straight to the load
        // and resolve the path that is already there.
        if (!Resources.Exists(path))
            Resources.Register(path, ConfigAsset.Create<GameEffectIdentifier>(name));
        return Resources.Load<GameEffectIdentifier>(path);
    }

    private static void Channel(string name, Func<ConfigAsset> make)
    {
        string path = FrameworkAssets.ChannelsFolder + "/" + name;
        // A channel already registered under this path is kept, so a repeated call doesn't replace
        // one that listeners may hold.
        if (!Resources.Exists(path))
            Resources.Register(path, make);
    }

    /// <summary>
    /// The keys come from ItemIdentifierMap, and the indexer means that a second entry for the same
    /// item would replace the first instead of throwing.
    /// </summary>
    private static ItemIconCatalogue BuildIcons()
    {
        var icons = new ItemIconCatalogue { Name = "ItemIconCatalogue" };
        icons.Icons[ItemIdentifierMap.carpet_vehicle] = Sprite.Icon("Carpet");
        icons.Icons[ItemIdentifierMap.hoverboard_vehicle] = Sprite.Icon("Board");
        icons.Icons[ItemIdentifierMap.skate_vehicle] = Sprite.Icon("Skate");
        icons.Icons[ItemIdentifierMap.grab_hook] = Sprite.Icon("Grab");
        return icons;
    }

    /// <summary>
    /// Builds a flat-coloured sky with linear fog, which thickens evenly between the two distances:
    /// with 60 and 220, a point 140 away is half fogged. The name is a prefix, so "Daylight" yields
    /// "DaylightLightning" for the setup and "DaylightSky" for its material.
    /// </summary>
    private static LightningSetup Sky(string name, string sky, string ambient, string shadow, string fog, float fogStart, float fogEnd) => new()
    {
        Name = name + "Lightning",
        Skybox = new Material { Name = name + "Sky", Lit = false, Color = Color.FromHex(sky) },
        AmbientMode = AmbientMode.Flat,
        AmbientColor = Color.FromHex(ambient),
        ShadowColor = Color.FromHex(shadow),
        Fog = true,
        FogColor = Color.FromHex(fog),
        FogMode = FogMode.Linear,
        FogStartDistance = fogStart,
        FogEndDistance = fogEnd,
    };

    /// <summary>
    /// The terms must match the effectNameTerm and descriptionTerm strings in Register letter for
    /// letter, since nothing else links them. "effect collection" is the title PlayerAssets gives
    /// its collections. The texts go into the localization that is current at the time of the call.
    /// </summary>
    private static void RegisterTerms()
    {
        var terms = TermLocalization.Current;
        Add(terms, "effect collection", "EFFECTS", "ЭФФЕКТЫ", "EFEKTLER");
        Add(terms, "effect cat grab", "Grab hook", "Крюк-кошка", "Kanca");
        Add(terms, "effect cat grab description", "Equip the hook, aim at a wall and pull yourself to it", "Надень крюк, прицелься в стену и подтянись к ней", "Kancayı tak, duvara nişan al ve kendini çek");
        Add(terms, "effect gravity", "Low gravity", "Низкая гравитация", "Düşük yerçekimi");
        Add(terms, "effect gravity description", "Jump higher and fall slower", "Прыгай выше и падай медленнее", "Daha yükseğe zıpla, daha yavaş düş");
        Add(terms, "effect gray scale", "Gray world", "Серый мир", "Gri dünya");
        Add(terms, "effect gray scale description", "The whole level loses its colours", "Весь уровень теряет цвета", "Bütün bölüm renklerini kaybeder");
        Add(terms, "effect fog", "Fog", "Туман", "Sis");
        Add(terms, "effect fog description", "Thick fog hides you from everyone", "Густой туман прячет тебя от всех", "Kalın sis seni herkesten saklar");
        Add(terms, "effect daylight", "Bright day", "Ясный день", "Parlak gün");
        Add(terms, "effect daylight description", "Sunshine over the whole level", "Солнце над всем уровнем", "Bütün bölümde güneş");
        Add(terms, "effect nightmare", "Nightmare", "Кошмар", "Kâbus");
        Add(terms, "effect nightmare description", "A dark red night falls", "Наступает тёмно-красная ночь", "Koyu kırmızı bir gece çöker");
    }

    /// <summary>
    /// The texts are told apart only by position: English, Russian, Turkish. Another language needs
    /// a parameter here and a text in each call above.
    /// </summary>
    private static void Add(TermLocalization terms, string term, string english, string russian, string turkish)
    {
        terms.SetTranslation("English", term, english);
        terms.SetTranslation("Russian", term, russian);
        terms.SetTranslation("Turkish", term, turkish);
    }
}
