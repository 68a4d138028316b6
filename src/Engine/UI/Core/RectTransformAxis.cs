/*
 * Selects the side that RectTransform.SetSizeWithCurrentAnchors resizes: X for Horizontal,
 * otherwise Y.
 */
namespace Engine.UI;

public enum RectTransformAxis
{
    Horizontal,
    Vertical,
}
