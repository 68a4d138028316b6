/*
 * Turns delay requests into CoroutineHandler routines, or into a NextFrameCall entry for very
 * short ones. The undestroyable argument is inverted on the way, because CoroutineHandler asks
 * whether to bind to the scene.
 */
using Engine;

namespace Vantor
{
    /// <summary>Delayed and repeating calls, bound to the active scene unless asked to survive it.</summary>
    public static class DelayedCallHandler
    {
        /// <summary>
        /// Counts real time, so a changed time scale does not stretch the delay; DelayedCallScaled
        /// follows the time scale.
        /// </summary>
        public static Routine DelayedCall(Action callback, float t, bool undestroyable) =>
            CoroutineHandler.Start(new WaitForSecondsRealtime(t), callback, !undestroyable, false);

        public static Routine DelayedCallScaled(Action callback, float t, bool undestroyable) =>
            CoroutineHandler.Start(new WaitForSeconds(t), callback, !undestroyable, false);

        public static void StopDelayedCall(Routine handle) => CoroutineHandler.Stop(handle);

        /// <summary>A delay shorter than the current frame runs through the next-frame queue and gives no handle.</summary>
        public static Routine Invoke(object any, Action callback, float time, bool realtime, bool undestroyable)
        {
            if (callback == null) throw new ArgumentNullException(nameof(callback));
            // With a frame of 0.02 seconds, a time of 0.01 is queued and 0.5 starts a Wait. The
            // queued path does not use realtime or undestroyable.
            if (time < Time.DeltaTime)
            {
                NextFrameCall.Add(callback);
                return null;
            }
            return CoroutineHandler.Start(new CoroutineHandler.Wait(time, callback, false, realtime), !undestroyable);
        }

        public static Routine InvokeRepeating(object any, Action callback, float repeat_rate, bool realtime, bool undestroyable)
        {
            if (callback == null) throw new ArgumentNullException(nameof(callback));
            // Zero and negative rates are refused before a routine starts.
            if (repeat_rate <= 0f) throw new ArgumentException("cannot be zero", nameof(repeat_rate));
            return CoroutineHandler.Start(new CoroutineHandler.Wait(repeat_rate, callback, true, realtime), !undestroyable);
        }
    }
}
