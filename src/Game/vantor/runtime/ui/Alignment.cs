/*
 * Positions a scene object from the world bounds of the camera that GetScreen finds. Awake or
 * Start calls SetAlignment, which passes the object's position, alignments and offsets to
 * CalculatePosition and writes the result back. CalculateOffsetForPosition does the reverse sum,
 * from a position to offsets. Nothing here follows later camera changes, so SetAlignment has to be
 * called again after one.
 */
using System.Numerics;
using Engine;

namespace Vantor
{
    /// <summary>Places its object against the edges or the centre of the orthographic camera's view, once.</summary>
    public class Alignment : SceneComponent
    {
        /// <summary>
        /// True places the object in Awake, false waits for Start.
        /// </summary>
        public bool awakeApply = true;
        public bool relative;
        public vAlignment vAlign;
        public hAlignment hAlign;
        public float xOffset;
        public float yOffset;

        protected override void Awake()
        {
            if (awakeApply) SetAlignment();
        }

        protected override void Start()
        {
            if (!awakeApply) SetAlignment();
        }

        public void SetAlignment()
        {
            // The relative flag overrides hAlign and vAlign on both axes, so the offsets are then
            // read as fractions of half the view, not as world units.
            var h = relative ? hAlignment.centerRelative : hAlign;
            var v = relative ? vAlignment.centerRelative : vAlign;
            Transform.Position = CalculatePosition(Transform.Position, GetScreen.FindCamera(), h, v, xOffset, yOffset);
        }

        /// <summary>Keeps the current place by turning it into relative offsets.</summary>
        public void GetRelativePosition()
        {
            var offset = CalculateOffsetForPosition(Transform.Position, GetScreen.FindCamera(), hAlign, vAlign);
            xOffset = offset.X;
            yOffset = offset.Y;
            hAlign = hAlignment.centerRelative;
            vAlign = vAlignment.centerRelative;
        }

        public static Vector3 CalculatePosition(Vector3 current, Camera mainCamera, hAlignment horizontal, vAlignment vertical, float xOffset, float yOffset)
        {
            // Offsets are added whatever the edge, so moving inward from the right or top takes a
            // negative value. With the camera at x 2 and the right edge at 10, right with -1 gives
            // 9, and centerRelative with 0.5 gives 2 + 8 * 0.5 = 6.
            var c = mainCamera.Transform.Position;
            var min = GetScreen.MinWorld(mainCamera);
            var max = GetScreen.MaxWorld(mainCamera);
            float x = horizontal switch
            {
                hAlignment.left => min.X + xOffset,
                hAlignment.center => c.X + xOffset,
                hAlignment.right => max.X + xOffset,
                hAlignment.centerRelative => c.X + MathF.Abs(max.X - c.X) * xOffset,
                _ => current.X,
            };
            // An alignment not listed keeps the current coordinate, so one axis can be placed
            // while the other stays.
            float y = vertical switch
            {
                vAlignment.top => max.Y + yOffset,
                vAlignment.center => c.Y + yOffset,
                vAlignment.bottom => min.Y + yOffset,
                vAlignment.centerRelative => c.Y + MathF.Abs(max.Y - c.Y) * yOffset,
                _ => current.Y,
            };
            return new Vector3(x, y, current.Z);
        }

        public static Vector2 CalculateOffsetForPosition(Vector3 position, Camera mainCamera, hAlignment horizontal, vAlignment vertical)
        {
            var c = mainCamera.Transform.Position;
            var min = GetScreen.MinWorld(mainCamera);
            var max = GetScreen.MaxWorld(mainCamera);
            // Half the view's width, the unit of a relative offset: with the camera at 2, the
            // right edge at 10 and the position at 6, the offset is (6 - 2) / 8 = 0.5.
            float spanX = MathF.Abs(max.X - c.X);
            float spanY = MathF.Abs(max.Y - c.Y);
            float x = horizontal switch
            {
                hAlignment.left => position.X - min.X,
                hAlignment.center => position.X - c.X,
                hAlignment.right => position.X - max.X,
                hAlignment.centerRelative => spanX == 0f ? 0f : (position.X - c.X) / spanX,
                _ => 0f,
            };
            // A view of zero height gives a relative offset of 0 instead of dividing by zero, as
            // the horizontal case does for zero width.
            float y = vertical switch
            {
                vAlignment.top => position.Y - max.Y,
                vAlignment.center => position.Y - c.Y,
                vAlignment.bottom => position.Y - min.Y,
                vAlignment.centerRelative => spanY == 0f ? 0f : (position.Y - c.Y) / spanY,
                _ => 0f,
            };
            return new Vector2(x, y);
        }
    }
}
