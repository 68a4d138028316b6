/*
 * Names vertical placements, numbered from top to bottom, with none as default.
 */
namespace Vantor
{
    public enum vAlignment
    {
        none = 0,
        top = 1,
        center = 2,
        bottom = 3,
        centerRelative = 4,
    }
}
