/*
 * Kinds of light; Directional is zero, so a default value selects it.
 */
namespace Engine;

public enum LightType
{
    Directional,
    Point,
    Spot,
}
