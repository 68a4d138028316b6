/*
 * Names horizontal placements under fixed numbers, with none as the default value.
 */
namespace Vantor
{
    public enum hAlignment
    {
        none = 0,
        left = 1,
        center = 2,
        right = 3,
        centerRelative = 4,
    }
}
