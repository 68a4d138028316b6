/*
 * Groups the body types into four static arrays and builds two config assets from them. One lists,
 * for each scene, the types it lays out and the further ones it allows; the other lists the
 * characters offered for selection, with a free flag. Registration stores the builders under the
 * paths the config service defines, and the arrays are copied into lists while building. A type
 * added to an array therefore reaches each scene row and window entry built from that array.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI;

namespace Game.Content;

/// <summary>
/// The characters: which kinds every mode lays out or allows, and the characters the character-select
/// window offers.
/// </summary>
public static class CharacterAssets
{
    /// <summary>
    /// Used both as the laid-out set of most scenes and as the free characters of the window, so
    /// adding a type here also gives it away free.
    /// </summary>
    public static readonly BodyType[] Basic = { BodyType.White, BodyType.Green, BodyType.Pink, BodyType.Purple, BodyType.Yellow, BodyType.Red, BodyType.Sun, BodyType.Black };

    /// <summary>
    /// Not offered in the character window; these types reach players through the Phase2 row and
    /// the optional sets that include them.
    /// </summary>
    public static readonly BodyType[] PhaseTwo = { BodyType.WhitePhase2, BodyType.GreenPhase2, BodyType.PinkPhase2, BodyType.PurplePhase2, BodyType.YellowPhase2, BodyType.RedPhase2, BodyType.SunPhase2, BodyType.SquidGames };

    public static readonly BodyType[] Babies = { BodyType.WhiteBaby, BodyType.RedBaby, BodyType.YellowBaby, BodyType.PinkBaby, BodyType.GrayBaby, BodyType.SunBaby, BodyType.GreenBaby, BodyType.PurpleBaby, BodyType.BlackBaby };

    /// <summary>
    /// Offered in the window as not free, and allowed as optional types in each scene row except
    /// BabyPhase.
    /// </summary>
    public static readonly BodyType[] Specials = { BodyType.Bongo, BodyType.Seafin, BodyType.Skyjaw, BodyType.Cameraman, BodyType.Cat, BodyType.Speakerman, BodyType.Titanspeakerman, BodyType.Toilethead, BodyType.Capybara, BodyType.Frog, BodyType.Naggets, BodyType.Nerd, BodyType.Pumpkin, BodyType.TV };

    public static void Register()
    {
        Resources.Register(ConfigService.BodyTypesPerLevelPath, BuildTypesPerLevel);
        Resources.Register(ConfigService.CharacterSelectWindowConfigPath, BuildCharacterSelect);
    }

    /// <summary>
    /// One row per scene, with no scene repeated. The second argument is the set laid out, the
    /// third the extra types tolerated there.
    /// </summary>
    private static ConfigAsset BuildTypesPerLevel()
    {
        var data = new BodyTypesPerLevelStaticData { Name = "BodyTypesPerLevelStaticData" };
        // Every character the window sells may play the modes whose players are built whole.
        var anyCharacter = Concat(PhaseTwo, Specials);
        // Phase1 leaves the phase-two bodies out of its optional set, unlike the other rows that
        // lay out Basic.
        data.BodyTypes.Add(Entry(SceneId.Phase1, Basic, Specials));
        data.BodyTypes.Add(Entry(SceneId.Phase2, PhaseTwo, Concat(Basic, Specials)));
        data.BodyTypes.Add(Entry(SceneId.RedGreenLight, Basic, Concat(PhaseTwo, Specials)));
        // The empty array closes this scene to types outside Babies, and no other row admits the
        // babies.
        data.BodyTypes.Add(Entry(SceneId.BabyPhase, Babies, Array.Empty<BodyType>()));
        data.BodyTypes.Add(Entry(SceneId.MainMenu, Basic, anyCharacter));
        data.BodyTypes.Add(Entry(SceneId.MountainBalls, Basic, anyCharacter));
        data.BodyTypes.Add(Entry(SceneId.Prison, Basic, anyCharacter));
        data.BodyTypes.Add(Entry(SceneId.Room, Basic, anyCharacter));
        return data;
    }

    /// <summary>
    /// Free characters come first, then the others, in array order. Names are made from the enum
    /// member, so Bongo becomes "BongoCharacter", and renaming a member changes the name here too.
    /// </summary>
    private static ConfigAsset BuildCharacterSelect()
    {
        var config = new CharacterSelectWindowConfig { Name = "CharacterSelectWindowConfig" };
        foreach (var type in Basic)
            config.CharactersAvailable.Add(new CharacterSetup { Name = type + "Character", BodyType = type, IsFree = true });
        foreach (var type in Specials)
            config.CharactersAvailable.Add(new CharacterSetup { Name = type + "Character", BodyType = type, IsFree = false });
        return config;
    }

    /// <summary>
    /// Copies both arrays into new lists, so rows sharing a source such as anyCharacter can be
    /// changed separately and the static arrays stay as they are.
    /// </summary>
    private static BodyTypesPerLevel Entry(SceneId scene, BodyType[] types, BodyType[] optional)
        => new() { SceneId = scene, Types = new List<BodyType>(types), OptionalAllowed = new List<BodyType>(optional) };

    /// <summary>
    /// Keeps order and duplicates: a fills the front and b starts at index a.Length. PhaseTwo with
    /// Specials gives 8 + 14 = 22 entries, the specials starting at index 8.
    /// </summary>
    private static BodyType[] Concat(BodyType[] a, BodyType[] b)
    {
        var all = new BodyType[a.Length + b.Length];
        a.CopyTo(all, 0);
        b.CopyTo(all, a.Length);
        return all;
    }
}
