/*
 * Steps a value towards its target each time the host calls MoveNext. Both constructors store the
 * ends and call Begin, which works out the speed; a plain number travels in the X component of the
 * vectors. MoveNext then advances, reports, tests for arrival and either loops or completes. The
 * chained setters should be called before the routine starts, as they change the state MoveNext
 * reads.
 */
using System.Collections;
using System.Numerics;

namespace Vantor
{
    /// <summary>
    /// A routine that moves a number or a 3-vector to a target at constant speed, reporting the value every
    /// frame, with optional loops (restart or yo-yo). Start it like any routine.
    /// </summary>
    public sealed class DoSmoothInstruction : IEnumerator
    {
        /// <summary>
        /// Compared with a squared distance, so it accepts a gap of about 0.00001 units.
        /// </summary>
        const float ArrivedSquared = 9.9999994e-11f;

        Vector3 startValue;
        Vector3 current;
        Vector3 target;
        /// <summary>
        /// Speed in units per second, fixed by Begin; 0 makes Advance jump to the target.
        /// </summary>
        float multiplier;
        bool likeVector;
        bool unscaledTime;
        /// <summary>
        /// Passes still to come after the current one; negative means endless.
        /// </summary>
        int loopCount;
        bool likeYoyo;
        Action complete;
        readonly Action<float> changeFloat;
        readonly Action<Vector3> changeVector;

        public DoSmoothInstruction(float current, float target, float duration, Action<float> onChange)
        {
            startValue = new Vector3(current, 0f, 0f);
            this.target = new Vector3(target, 0f, 0f);
            changeFloat = onChange;
            Begin(duration, false);
        }

        public DoSmoothInstruction(Vector3 current, Vector3 target, float duration, Action<Vector3> onChange)
        {
            startValue = current;
            this.target = target;
            changeVector = onChange;
            Begin(duration, true);
        }

        public object Current => null;

        public DoSmoothInstruction OnComplete(Action action)
        {
            // Adds to earlier actions instead of replacing them.
            complete += action;
            return this;
        }

        public DoSmoothInstruction SetUnscaleTime(bool unscale)
        {
            unscaledTime = unscale;
            return this;
        }

        /// <summary>0 plays once, n plays n times, a negative count loops without end.</summary>
        public DoSmoothInstruction SetLoop(int loopCount, bool likeYoyo)
        {
            // A count of 3 is stored as 2: two arrivals start another pass and the third, at 0,
            // completes. Counts of 0 and 1 both play once.
            this.loopCount = loopCount > 0 ? loopCount - 1 : loopCount;
            this.likeYoyo = likeYoyo;
            return this;
        }

        /// <summary>
        /// Swaps the ends, so a single play built as 0 to 10 runs from 10 to 0 at the same speed.
        /// </summary>
        public DoSmoothInstruction From()
        {
            (current, target) = (target, current);
            return this;
        }

        public bool MoveNext()
        {
            Advance();
            // Reported before the arrival test, so the listener gets the final value before
            // complete runs.
            if (changeFloat != null) changeFloat(current.X);
            if (changeVector != null) changeVector(current);
            if (Vector3.DistanceSquared(current, target) >= ArrivedSquared) return true;

            if (loopCount == 0)
            {
                if (complete != null) complete();
                return false;
            }
            // After moving from 0 to 10, yo-yo heads back to 0 from where it stands, while a
            // restart puts the value at 0 again.
            if (likeYoyo) (target, startValue) = (startValue, current);
            else current = startValue;
            // A negative count is left alone, which keeps the loop endless.
            if (loopCount > 0) loopCount--;
            return true;
        }

        /// <summary>
        /// A repeating CoroutineHandler.Wait catches this and yields the instruction again as it
        /// stands.
        /// </summary>
        public void Reset() => throw new NotSupportedException();

        /// <summary>
        /// Needs startValue and target to be set already, since the speed comes from the two.
        /// </summary>
        void Begin(float duration, bool vector)
        {
            if (duration > 0f)
            {
                current = startValue;
                multiplier = vector
                    ? Utils.CalcMultiplier(current, target, duration)
                    : Utils.CalcMultiplier(current.X, target.X, duration);
                likeVector = vector;
            }
            else
            {
                // The speed stays 0 here, so the first MoveNext reports the target and counts as
                // an arrival.
                current = target;
            }
        }

        // Without a speed (no duration, or nothing to cover) the value jumps: a loop of a zero-duration
        // instruction would otherwise restart away from its target and never arrive.
        void Advance()
        {
            if (multiplier == 0f)
            {
                current = target;
                return;
            }
            float step = multiplier * (unscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime);
            if (likeVector)
            {
                Vector3 delta = target - current;
                float distance = delta.Length();
                // The zero test avoids a division by zero, and the step test prevents overshoot:
                // 0.3 left with a step of 0.5 lands on the target.
                current = distance == 0f || distance <= step ? target : current + delta / distance * step;
            }
            else
            {
                float difference = target.X - current.X;
                // The same clamp on one axis, with the sign giving the direction: with a step of
                // 0.5 towards 10, 5 becomes 5.5 and 9.8 becomes 10.
                current.X = MathF.Abs(difference) <= step ? target.X : current.X + MathF.Sign(difference) * step;
            }
        }
    }
}
