/*
 * Sorts course pieces into kinds, which LevelManager takes in turn and uses as keys of its saved
 * progress, so existing members should stay stable.
 */
namespace Game.Modes.Parkour;

/// <summary>The kinds of parkour level elements.</summary>
public enum LevelElementType
{
    SPINING_PLATFORM = 1,
    MOVING_PLATFORM = 2,
    HORIZONTAL_PROPELLER = 3,
    VERTICAL_PROPELLER = 4,
    COLOR_PICK = 5,
    RAINBOW_TUNNEL = 6,
    SIMPLE_CUBES = 7,
    SIMPLE_SPHERES = 8,
    SIMPLE_OTHER = 9,
    SIMPLE_DAMAGE = 10,
    SPRING_PLATFORM = 11,
    ROPE = 12,
    WHEEL = 13,
    POPIT = 14,
    SIMPLE_HEIGHT = 15,
    SIMPLE_TRIANGLE = 16,
}
