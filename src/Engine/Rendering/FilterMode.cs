/*
 * Selects texture sampling: Point takes the nearest texel, Bilinear blends neighbours.
 */
namespace Engine;

public enum FilterMode
{
    Point,
    Bilinear,
}
