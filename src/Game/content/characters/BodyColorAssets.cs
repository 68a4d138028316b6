/*
 * Keeps one table of character kinds and their hex colours and serves it in two ways. ColorOf
 * scans the table directly, while Create turns each row into a colour and a face sprite inside a
 * BodyColorStaticData. Register ties Create to Path, so it has to run before anything loads that
 * path. Since both ways read the same rows, a colour changed in the table changes in both.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>The colour of every character kind, the one place that tints its parts, heads and pictures.</summary>
public static class BodyColorAssets
{
    public const string Path = "StaticData/BodyColorStaticData";

    /// <summary>
    /// Keep one row per kind: ColorOf stops at the first match, while Create lets a later row
    /// overwrite an earlier one, so a duplicate would make the two disagree.
    /// </summary>
    private static readonly (BodyType Type, string Hex)[] Colors =
    {
        (BodyType.White, "F2F2F2"),
        (BodyType.Green, "3DBE4A"),
        (BodyType.Pink, "FF7FC3"),
        (BodyType.Purple, "8A4FD8"),
        (BodyType.Yellow, "FFD93B"),
        (BodyType.Red, "E53935"),
        (BodyType.Sun, "FF9A1F"),
        (BodyType.Black, "2B2B30"),
        (BodyType.WhitePhase2, "C9D6E3"),
        (BodyType.GreenPhase2, "1E7F3C"),
        (BodyType.PinkPhase2, "D94C9A"),
        (BodyType.PurplePhase2, "5B2A9E"),
        (BodyType.YellowPhase2, "C9A400"),
        (BodyType.RedPhase2, "9E1B1B"),
        (BodyType.SunPhase2, "D9670B"),
        (BodyType.SquidGames, "E8336D"),
        (BodyType.WhiteBaby, "FFF8E7"),
        (BodyType.RedBaby, "FF9C94"),
        (BodyType.YellowBaby, "FFF1A6"),
        (BodyType.PinkBaby, "FFC4E1"),
        (BodyType.GrayBaby, "B8B8C0"),
        (BodyType.SunBaby, "FFC98A"),
        (BodyType.GreenBaby, "A8E6A3"),
        (BodyType.PurpleBaby, "C9B3F2"),
        (BodyType.BlackBaby, "5A5A66"),
        (BodyType.Bongo, "8B5A2B"),
        (BodyType.Seafin, "1FA3C7"),
        (BodyType.Skyjaw, "6FB7FF"),
        (BodyType.Cameraman, "6E7B85"),
        (BodyType.Cat, "F0A35E"),
        (BodyType.Speakerman, "3C4654"),
        (BodyType.Titanspeakerman, "24495E"),
        (BodyType.Toilethead, "E3F4F7"),
        (BodyType.Capybara, "A9774A"),
        (BodyType.Frog, "79C23A"),
        (BodyType.Naggets, "D9A441"),
        (BodyType.Nerd, "3F6FD8"),
        (BodyType.Pumpkin, "F57C00"),
        (BodyType.TV, "4A4F57"),
    };

    public static void Register() => Resources.Register(Path, Create);

    /// <summary>The colour of a kind as the table gives it (white for a kind it lacks).</summary>
    public static Color ColorOf(BodyType type)
    {
        foreach (var (kind, hex) in Colors)
        {
            if (kind == type)
                return Color.FromHex(hex);
        }
        // This is the engine's white, not the slightly darker F2F2F2 of the BodyType.White row.
        return Color.White;
    }

    private static BodyColorStaticData Create()
    {
        var data = new BodyColorStaticData { Name = "BodyColorStaticData" };
        foreach (var (kind, hex) in Colors)
        {
            data.BodyColors[kind] = Color.FromHex(hex);
            // Both names derive from the enum member, so renaming a kind changes its icon:
            // SunPhase2 gives the sprite "SunPhase2Face" with the icon "face_sunphase2". The
            // invariant lower-casing keeps icon names the same under every system language.
            data.Sprites[kind] = new Engine.UI.Sprite(kind + "Face", Engine.UI.SpriteShape.Icon, iconName: "face_" + kind.ToString().ToLowerInvariant());
        }
        data.BodyPartOnGroundMaterial = new Material { Name = "BodyPartOnGround" };
        return data;
    }
}
