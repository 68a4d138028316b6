namespace Game.Cosmetics.Skins;

/// <summary>
/// The slot an obby skin occupies. The names reach design events and authored save keys, so they are
/// spelled exactly so; there is no value 0.
/// </summary>
public enum SkinType
{
    FACE = 1,
    BODY = 2,
    LEGS = 3,
    HEAD = 4,
    BACK = 5,
    COLOR = 6,
    HAIR = 7,
    GLASSES = 8,
    NECK = 9,
    RIGHT_HAND = 10,
    FRONT = 11,
    TRAIL = 12,
    PET = 13,
}
