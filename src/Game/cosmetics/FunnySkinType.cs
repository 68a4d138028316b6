namespace Game.Cosmetics;

/// <summary>The body slot a skin goes to. The names are part of save keys: keep them as spelled.</summary>
public enum FunnySkinType
{
    BACKPACK = 0,
    BODY = 1,
    EYEBROW = 2,
    GLASSES = 3,
    GLOVE = 4,
    HAIR = 5,
    HAT = 6,
    MUSTACHE = 7,
    OUTERWEAR = 8,
    PANTS = 9,
    SHOE = 10,
}
