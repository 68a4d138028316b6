using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI;

namespace Game.Content;

/// <summary>
/// The characters: each kind's colour and face, which kinds every mode lays out or allows, and the
/// characters the character-select window offers.
/// </summary>
public static class CharacterAssets
{
    public static readonly BodyType[] Basic = { BodyType.White, BodyType.Green, BodyType.Pink, BodyType.Purple, BodyType.Yellow, BodyType.Red, BodyType.Sun, BodyType.Black };

    public static readonly BodyType[] PhaseTwo = { BodyType.WhitePhase2, BodyType.GreenPhase2, BodyType.PinkPhase2, BodyType.PurplePhase2, BodyType.YellowPhase2, BodyType.RedPhase2, BodyType.SunPhase2, BodyType.SquidGames };

    public static readonly BodyType[] Babies = { BodyType.WhiteBaby, BodyType.RedBaby, BodyType.YellowBaby, BodyType.PinkBaby, BodyType.GrayBaby, BodyType.SunBaby, BodyType.GreenBaby, BodyType.PurpleBaby, BodyType.BlackBaby };

    public static readonly BodyType[] Specials = { BodyType.Bongo, BodyType.Seafin, BodyType.Skyjaw, BodyType.Cameraman, BodyType.Cat, BodyType.Speakerman, BodyType.Titanspeakerman, BodyType.Toilethead, BodyType.Capybara, BodyType.Frog, BodyType.Naggets, BodyType.Nerd, BodyType.Pumpkin, BodyType.TV };

    public static void Register()
    {
        Resources.Register(ConfigService.BodyColorPath, BuildColors);
        Resources.Register(ConfigService.BodyTypesPerLevelPath, BuildTypesPerLevel);
        Resources.Register(ConfigService.CharacterSelectWindowConfigPath, BuildCharacterSelect);
    }

    /// <summary>The colour of a kind; the phase-two and baby kinds share the hue of their basic kind.</summary>
    public static Color ColorOf(BodyType type) => type switch
    {
        BodyType.White or BodyType.WhitePhase2 or BodyType.WhiteBaby => Color.FromHex("#F2F2F2"),
        BodyType.Green or BodyType.GreenPhase2 or BodyType.GreenBaby => Color.FromHex("#3FBF4A"),
        BodyType.Pink or BodyType.PinkPhase2 or BodyType.PinkBaby => Color.FromHex("#F27BC1"),
        BodyType.Purple or BodyType.PurplePhase2 or BodyType.PurpleBaby => Color.FromHex("#8E52D9"),
        BodyType.Yellow or BodyType.YellowPhase2 or BodyType.YellowBaby => Color.FromHex("#F2D33D"),
        BodyType.Red or BodyType.RedPhase2 or BodyType.RedBaby => Color.FromHex("#E0393E"),
        BodyType.Sun or BodyType.SunPhase2 or BodyType.SunBaby => Color.FromHex("#F59A23"),
        BodyType.Black or BodyType.BlackBaby => Color.FromHex("#2B2B33"),
        BodyType.GrayBaby => Color.FromHex("#9A9AA6"),
        BodyType.SquidGames => Color.FromHex("#E8417A"),
        BodyType.Bongo => Color.FromHex("#7A4E2D"),
        BodyType.Seafin => Color.FromHex("#2FA8C9"),
        BodyType.Skyjaw => Color.FromHex("#6FA3E8"),
        BodyType.Cameraman => Color.FromHex("#4A4F5A"),
        BodyType.Cat => Color.FromHex("#E89B52"),
        BodyType.Speakerman => Color.FromHex("#5C6270"),
        BodyType.Titanspeakerman => Color.FromHex("#3A3F63"),
        BodyType.Toilethead => Color.FromHex("#DCE3EA"),
        BodyType.Capybara => Color.FromHex("#A8784A"),
        BodyType.Frog => Color.FromHex("#6CC24A"),
        BodyType.Naggets => Color.FromHex("#D9A441"),
        BodyType.Nerd => Color.FromHex("#4F7BD9"),
        BodyType.Pumpkin => Color.FromHex("#F07A1A"),
        BodyType.TV => Color.FromHex("#707A8A"),
        _ => Color.White,
    };

    private static ConfigAsset BuildColors()
    {
        var data = new BodyColorStaticData
        {
            Name = "BodyColorStaticData",
            BodyPartOnGroundMaterial = new Material { Name = "BodyPartOnGround", Color = Color.White },
        };
        foreach (BodyType type in Enum.GetValues<BodyType>())
        {
            data.BodyColors[type] = ColorOf(type);
            data.Sprites[type] = new Sprite(type + "Face", SpriteShape.Icon, iconName: "face_" + type.ToString().ToLowerInvariant());
        }
        return data;
    }

    private static ConfigAsset BuildTypesPerLevel()
    {
        var data = new BodyTypesPerLevelStaticData { Name = "BodyTypesPerLevelStaticData" };
        // Every character the window sells may play the modes whose players are built whole.
        var anyCharacter = Concat(PhaseTwo, Specials);
        data.BodyTypes.Add(Entry(SceneId.Phase1, Basic, Specials));
        data.BodyTypes.Add(Entry(SceneId.Phase2, PhaseTwo, Concat(Basic, Specials)));
        data.BodyTypes.Add(Entry(SceneId.RedGreenLight, Basic, Concat(PhaseTwo, Specials)));
        data.BodyTypes.Add(Entry(SceneId.BabyPhase, Babies, Array.Empty<BodyType>()));
        data.BodyTypes.Add(Entry(SceneId.MainMenu, Basic, anyCharacter));
        data.BodyTypes.Add(Entry(SceneId.MountainBalls, Basic, anyCharacter));
        data.BodyTypes.Add(Entry(SceneId.Prison, Basic, anyCharacter));
        data.BodyTypes.Add(Entry(SceneId.Room, Basic, anyCharacter));
        return data;
    }

    private static ConfigAsset BuildCharacterSelect()
    {
        var config = new CharacterSelectWindowConfig { Name = "CharacterSelectWindowConfig" };
        foreach (var type in Basic)
            config.CharactersAvailable.Add(new CharacterSetup { BodyType = type, IsFree = true });
        foreach (var type in Specials)
            config.CharactersAvailable.Add(new CharacterSetup { BodyType = type, IsFree = false });
        return config;
    }

    private static BodyTypesPerLevel Entry(SceneId scene, BodyType[] types, BodyType[] optional)
        => new() { SceneId = scene, Types = new List<BodyType>(types), OptionalAllowed = new List<BodyType>(optional) };

    private static BodyType[] Concat(BodyType[] a, BodyType[] b)
    {
        var all = new BodyType[a.Length + b.Length];
        a.CopyTo(all, 0);
        b.CopyTo(all, a.Length);
        return all;
    }
}
