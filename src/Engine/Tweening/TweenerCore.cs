/*
 * Computes a value tween's current value and writes it to its target. Render relies on Startup
 * having run: Startup fixes the start value, derives the change, builds the point lists of shakes
 * and paths and turns a speed into a duration. Render then maps loop time to progress, has
 * Evaluate blend by the chosen motion and hands the result to TweenProperties.Write. Clear returns
 * the state to its defaults, so that settings of one tween don't leak into the next use.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>A value tween's state: what it writes, how (the motion) and between which values.</summary>
internal sealed class TweenerCore : TweenCore
{
    internal TweenProperty Property;
    internal TweenMotion Motion;
    /// <summary>Components written (bits x, y, z, w); the others keep the target's current value.</summary>
    internal int AxisMask = 0xF;
    /// <summary>
    /// Quaternions are held as x, y, z, w. For AxisAdd, To holds Euler angles to turn by, not an
    /// end rotation.
    /// </summary>
    internal Vector4 From, To, Change;
    internal bool HasStartValue;
    internal Delegate Getter, Setter;

    internal bool LocalAxes;
    internal Vector3 Strength;
    internal int Vibrato;
    internal float Elasticity;
    internal float Randomness;
    internal bool FadeOut;
    internal float JumpPower;
    internal int JumpCount;
    internal bool Snapping;
    internal PathType PathType;
    /// <summary>
    /// Waypoints for a path, filled before Startup; offsets from the start value for a shake,
    /// generated in Startup.
    /// </summary>
    internal readonly List<Vector3> Points = new();
    /// <summary>
    /// Running distance from the first point to the point of the same index, so the last entry is
    /// the whole length.
    /// </summary>
    internal readonly List<float> Lengths = new();

    internal override void Startup()
    {
        // The flag lets the read and the relative adjustment happen once; a second pass would add
        // From to To again.
        if (!HasStartValue)
        {
            From = TweenProperties.Read(this);
            HasStartValue = true;
            if (Relative && Motion is TweenMotion.Linear or TweenMotion.Jump) To += From;
            if (Relative && Motion == TweenMotion.Slerp)
            {
                // With From on the left, the relative rotation is applied in the start rotation's
                // own axes, as in the LocalAxes case of Evaluate.
                var q = ToQuaternion(From) * ToQuaternion(To);
                To = new Vector4(q.X, q.Y, q.Z, q.W);
            }
        }
        Change = To - From;
        if (Motion == TweenMotion.Shake) BuildShake();
        if (Motion == TweenMotion.Path) BuildPath();
        // Until here Duration holds a speed. The conversion comes last because it measures Change
        // or the path length, which the steps above produce.
        if (SpeedBased) Duration = SpeedDuration(Duration);
    }

    internal override void Render(float loopTime, int loopIndex)
    {
        if (Property == TweenProperty.None) return;
        float e = LoopProgress(loopTime, loopIndex);
        TweenProperties.Write(this, Evaluate(e, loopIndex));
    }

    internal override void Clear()
    {
        base.Clear();
        Property = TweenProperty.None;
        Motion = TweenMotion.Linear;
        AxisMask = 0xF;
        From = To = Change = Vector4.Zero;
        HasStartValue = false;
        Getter = Setter = null;
        LocalAxes = FadeOut = Snapping = false;
        Strength = Vector3.Zero;
        Vibrato = JumpCount = 0;
        Elasticity = Randomness = JumpPower = 0f;
        PathType = PathType.Linear;
        Points.Clear();
        Lengths.Clear();
    }

    /// <summary>
    /// Maps eased progress to a value. Only the default motion uses the loop index.
    /// </summary>
    private Vector4 Evaluate(float e, int loopIndex)
    {
        switch (Motion)
        {
            case TweenMotion.Slerp:
            {
                var q = Quaternion.Slerp(ToQuaternion(From), ToQuaternion(To), e);
                return new Vector4(q.X, q.Y, q.Z, q.W);
            }
            case TweenMotion.AxisAdd:
            {
                // Scaling the angles instead of interpolating quaternions keeps long turns: a full
                // turn at e = 0.5 gives half a turn, where a Slerp would see equal ends and stand
                // still.
                var turn = QuaternionUtil.Euler(new Vector3(To.X, To.Y, To.Z) * e);
                var q = LocalAxes ? ToQuaternion(From) * turn : turn * ToQuaternion(From);
                return new Vector4(q.X, q.Y, q.Z, q.W);
            }
            case TweenMotion.Punch: return From + new Vector4(Strength * PunchCurve(e), 0f);
            case TweenMotion.Shake: return From + new Vector4(AlongPoints(e, false), 0f);
            case TweenMotion.Jump:
            {
                var v = From + Change * e;
                // With two jumps the sine peaks at e = 0.25 and 0.75 and touches zero at 0.5. The
                // bounds on e keep the arc out of both ends and of easing overshoot.
                if (e > 0f && e < 1f) v.Y += JumpPower * MathF.Abs(MathF.Sin(MathF.PI * Math.Max(1, JumpCount) * e));
                return v;
            }
            case TweenMotion.Path: return new Vector4(AlongPoints(e, true), 0f);
            default:
            {
                var v = From + Change * e;
                // Each finished loop shifts the value by one whole change: From 0, Change 10, loop
                // index 2 and e = 0.5 give 5 + 20 = 25.
                if (LoopType == LoopType.Incremental) v += Change * loopIndex;
                if (Snapping) v = new Vector4(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z), MathF.Round(v.W));
                return v;
            }
        }
    }

    // Rises, swings back less by the elasticity, and dies out towards the end.
    private float PunchCurve(float t)
    {
        if (t <= 0f || t >= 1f) return 0f;
        // Vibrato 1 gives one full wave: 0.75 at t = 0.25, and with elasticity 0.5 a swing back of
        // -0.125 at t = 0.75.
        float s = MathF.Sin(MathF.PI * t * (Math.Max(1, Vibrato) + 1));
        if (s < 0f) s *= Math.Clamp(Elasticity, 0f, 1f);
        return s * (1f - t);
    }

    // Shake offsets alternate direction (turned by up to the randomness angle) and shrink when fading out.
    private void BuildShake()
    {
        Points.Clear();
        // Vibrato counts offsets per second: 10 over 0.5 s gives count 5, hence four random
        // offsets between two zeros. The minimum of 2 leaves at least one offset.
        int count = Math.Max(2, (int)MathF.Round(Math.Max(1, Vibrato) * MathF.Max(0.05f, Duration)));
        Points.Add(Vector3.Zero);
        float angle = GameRandom.Range(0f, 360f);
        for (int i = 1; i < count; i++)
        {
            angle += 180f + GameRandom.Range(-Randomness, Randomness);
            float rad = angle * Mathf.Deg2Rad;
            // Falls linearly with the index; for count 5 the last offset keeps 1 - 4/5 = 0.2 of
            // the strength.
            float fade = FadeOut ? 1f - i / (float)count : 1f;
            var dir = new Vector3(MathF.Cos(rad), MathF.Sin(rad), GameRandom.Range(-1f, 1f));
            Points.Add(dir * Strength * fade);
        }
        Points.Add(Vector3.Zero);
        FillLengths(false);
    }

    private void BuildPath()
    {
        var start = new Vector3(From.X, From.Y, From.Z);
        // The path has to begin at the start value or the target would jump on the first frame. A
        // first waypoint within about 1e-5 of it is taken as that start.
        if (Points.Count == 0 || Vector3.DistanceSquared(Points[0], start) > 1e-10f) Points.Insert(0, start);
        FillLengths(PathType == PathType.CatmullRom);
    }

    private void FillLengths(bool curved)
    {
        Lengths.Clear();
        float total = 0f;
        Lengths.Add(0f);
        for (int i = 0; i + 1 < Points.Count; i++)
        {
            float len;
            if (!curved || Shake()) len = Vector3.Distance(Points[i], Points[i + 1]);
            else
            {
                len = 0f;
                var prev = Points[i];
                // Approximates the curve's length by ten straight chords.
                for (int k = 1; k <= 10; k++)
                {
                    var p = Segment(i, k / 10f, true);
                    len += Vector3.Distance(prev, p);
                    prev = p;
                }
            }
            // The floor gives coincident points a tiny length, so the total of a path with
            // segments isn't zero.
            total += MathF.Max(len, 1e-6f);
            Lengths.Add(total);
        }
    }

    private bool Shake() => Motion == TweenMotion.Shake;

    // Shakes step evenly through their offsets; paths move at an even speed along their length.
    private Vector3 AlongPoints(float e, bool byLength)
    {
        int segments = Points.Count - 1;
        if (segments <= 0) return Points.Count == 1 ? Points[0] : Vector3.Zero;
        // Easing that overshoots is held at the end points, as there is no segment beyond them.
        e = Math.Clamp(e, 0f, 1f);
        int seg;
        float u;
        if (!byLength)
        {
            float f = e * segments;
            // At e = 1 the product equals the segment count, one past the last segment; the Min
            // keeps the last one, with u = 1.
            seg = Math.Min(segments - 1, (int)f);
            u = f - seg;
            return Vector3.Lerp(Points[seg], Points[seg + 1], u);
        }
        // Lengths 0, 2, 10 and e = 0.5 give d = 5, which falls in segment 1 at u = 3/8.
        float d = e * Lengths[^1];
        seg = 0;
        while (seg < segments - 1 && Lengths[seg + 1] < d) seg++;
        float segLen = Lengths[seg + 1] - Lengths[seg];
        // The width can still be zero when the tiny floor is lost in float rounding on a long
        // path.
        u = segLen > 0f ? (d - Lengths[seg]) / segLen : 0f;
        return Segment(seg, u, PathType == PathType.CatmullRom);
    }

    private Vector3 Segment(int i, float u, bool curved)
    {
        var p1 = Points[i];
        var p2 = Points[i + 1];
        if (!curved) return Vector3.Lerp(p1, p2, u);
        // A missing neighbour at either end is replaced by mirroring the other point: ends 0 and 4
        // give -4 before the first.
        var p0 = i > 0 ? Points[i - 1] : p1 + (p1 - p2);
        var p3 = i + 2 < Points.Count ? Points[i + 2] : p2 + (p2 - p1);
        float u2 = u * u, u3 = u2 * u;
        // Catmull-Rom spline: it yields p1 at u = 0 and p2 at u = 1, so the curve passes through
        // the waypoints.
        return 0.5f * (2f * p1 + (-p0 + p2) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (-p0 + 3f * p1 - 3f * p2 + p3) * u3);
    }

    /// <summary>
    /// Rotations are measured in degrees, paths by length, other motions by the straight change: 20
    /// units at speed 5 last 4 s. A speed of zero or less gives 0.
    /// </summary>
    private float SpeedDuration(float speed)
    {
        if (speed <= 0f) return 0f;
        float distance = Motion switch
        {
            TweenMotion.Slerp => AngleBetween(ToQuaternion(From), ToQuaternion(To)),
            TweenMotion.AxisAdd => new Vector3(To.X, To.Y, To.Z).Length(),
            TweenMotion.Path => Lengths.Count > 0 ? Lengths[^1] : 0f,
            _ => Change.Length(),
        };
        return distance / speed;
    }

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence Abs. Min keeps rounding above
        // 1 from making Acos return NaN.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    internal static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
