/*
 * Adjusts an orthographic camera's size in Awake, then removes itself unless the screen already
 * has the default ratio. Awake walks the aspects table to the first ratio the screen's is not
 * below, and applies that entry's fraction to the camera found by GetComponent. The table must run
 * from widest to narrowest, because the first match ends the search. A screen narrower than all
 * entries keeps the authored size.
 */
using Engine;

namespace Vantor
{
    /// <summary>
    /// Fits an orthographic camera authored for one aspect ratio to the screen's, once on creation: the first
    /// listed ratio the screen reaches decides how far the size moves toward the screen's (its fraction).
    /// </summary>
    public class SmartAspectRatio : SceneComponent
    {
        /// <summary>An integer ratio below every real one.</summary>
        const float InfiniteRatio = -21474836f;

        public readonly record struct Aspect(int x, int y, float type)
        {
            public static Aspect Of(int x, int y, float fraction) => new(x, y, fraction);
        }

        public int defaultAspectX = 16;
        public int defaultAspectY = 9;

        public Aspect[] aspects =
        {
            Aspect.Of(13, 6, 1f), Aspect.Of(37, 18, 1f), Aspect.Of(18, 9, 1f), Aspect.Of(16, 9, 0f),
            Aspect.Of(17, 10, 2f), Aspect.Of(16, 10, 2f), Aspect.Of(3, 2, 1f), Aspect.Of(4, 3, 1f),
        };

        protected override void Awake()
        {
            float w = Screen.Width;
            float h = Screen.Height;
            bool landscape = h < w;
            float d = landscape ? (float)defaultAspectX / defaultAspectY : (float)defaultAspectY / defaultAspectX;
            float s = landscape ? w / h : h / w;
            if (Approximately(d, s)) return;

            // Rounding here and truncating in Ratio lets near matches count: a 16:9 entry becomes
            // 1.77, and a screen at 1.778 becomes 1.78, which reaches it.
            float g = MathF.Round(s * 100f, MidpointRounding.ToEven) / 100f;
            for (int i = 0; i < aspects.Length; i++)
            {
                var entry = aspects[i];
                float a = Ratio(entry);
                if (!(g > a) && !Approximately(g, a)) continue;
                if (entry.type != 0f)
                {
                    var cam = GetComponent<Camera>();
                    // Fraction 0 keeps the size, 1 divides by the midpoint of both ratios, and 2
                    // preserves the authored width: with d 1.778, size 5 and camera aspect 1.6, it
                    // gives 5 * 1.778 / 1.6 = 5.56.
                    if (cam != null) cam.OrthographicSize = d * cam.OrthographicSize / (cam.Aspect + (1f - entry.type * 0.5f) * (d - cam.Aspect));
                }
                break;
            }
            Destroy(this);
        }

        public static float SizeForAspect(float size, float aspect, float fraction, float defaultAspect) =>
            size * defaultAspect / ((defaultAspect - aspect) * (1f - fraction * 0.5f) + aspect);

        static float Ratio(Aspect entry)
        {
            // A zero y gives infinity or NaN here, and the substitute makes that entry match and
            // end the search.
            float ratio = (float)entry.x / entry.y * 100f;
            if (float.IsInfinity(ratio) || float.IsNaN(ratio)) return InfiniteRatio;
            return (int)ratio / 100f;
        }

        static bool Approximately(float a, float b) =>
            MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
    }
}
