using System.Numerics;
using Engine.UI;

namespace Vantor
{
    public static class RectTransformUtils
    {
        /// <summary>Moves the pivot to the centre without moving the rectangle on screen.</summary>
        public static void CenterPivot(RectTransform rt)
        {
            var center = new Vector2(0.5f, 0.5f);
            var scale = new Vector2(rt.LocalScale.X, rt.LocalScale.Y);
            var shift = MultiplyV2(center - rt.Pivot, rt.SizeDelta, scale);
            rt.Pivot = center;
            rt.AnchoredPosition += shift;
        }

        /// <summary>The component-wise product of the vectors; (1, 1) for none.</summary>
        public static Vector2 MultiplyV2(params Vector2[] items)
        {
            var result = Vector2.One;
            if (items == null) return result;
            for (int i = 0; i < items.Length; i++) result *= items[i];
            return result;
        }
    }
}
