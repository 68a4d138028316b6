/*
 * Wraps an instruction and a callback as a routine that a host can step. The first MoveNext hands
 * the instruction over through Current, and the next one, reached when the host has finished
 * waiting, runs the callback. WaitRealtime is the instruction used for unscaled delays; its Reset
 * is what lets a repeating Wait count the delay anew.
 */
using System.Collections;
using Engine;

namespace Vantor
{
    public sealed partial class CoroutineHandler
    {
        /// <summary>Waits for an instruction, then calls back; when repeating, resets the instruction and waits again.</summary>
        public sealed class Wait : IEnumerator
        {
            readonly object instruction;
            readonly Action callback;
            readonly bool repeating;
            /// <summary>
            /// False until the instruction has been handed out; after that each MoveNext means a
            /// wait has ended.
            /// </summary>
            bool callAction;

            public Wait(object instruction, Action callback, bool repeating)
            {
                this.instruction = instruction;
                this.callback = callback;
                this.repeating = repeating;
            }

            public Wait(float delay, Action callback, bool repeating, bool realtime)
                : this(realtime ? new WaitRealtime(delay) : new WaitForSeconds(delay), callback, repeating)
            {
            }

            public object Current => instruction;

            public bool MoveNext()
            {
                // For a single call, the first step returns true to start waiting and the second
                // runs the callback and returns false.
                if (!callAction)
                {
                    callAction = true;
                    return true;
                }
                try
                {
                    if (callback != null) callback();
                }
                catch (Exception e)
                {
                    // Logged rather than passed on, so a throwing callback does not end a
                    // repeating wait.
                    Utils.LogException(e, "CoroutineHandler");
                }
                if (!repeating) return false;
                // callAction stays true, so the next MoveNext comes after another full wait and
                // calls back again.
                ResetInstruction();
                return true;
            }

            public void Reset()
            {
                ResetInstruction();
                callAction = false;
            }

            void ResetInstruction()
            {
                // An instruction that is not an IEnumerator has nothing to reset and is yielded
                // again as the same object.
                if (instruction is not IEnumerator routine) return;
                try
                {
                    routine.Reset();
                }
                catch (Exception)
                {
                    // Not every routine can restart; it is yielded again as it stands.
                }
            }
        }

        /// <summary>Waits for unscaled seconds counted from its creation (or its last reset).</summary>
        public sealed class WaitRealtime : IEnumerator
        {
            readonly float delay;
            float waitTime;

            public WaitRealtime(float delay)
            {
                this.delay = delay;
                waitTime = Time.UnscaledTime + delay;
            }

            public object Current => null;

            /// <summary>
            /// A delay of 2 created at unscaled time 10 keeps waiting until the clock reaches 12.
            /// </summary>
            public bool MoveNext() => Time.UnscaledTime < waitTime;

            public void Reset() => waitTime = Time.UnscaledTime + delay;
        }
    }
}
