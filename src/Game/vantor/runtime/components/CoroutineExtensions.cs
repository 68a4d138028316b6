using System.Collections;
using Engine;

namespace Vantor
{
    /// <summary>Shortcuts for routine handles.</summary>
    public static class CoroutineExtensions
    {
        public static void Kill(this Routine handle) => CoroutineHandler.Stop(handle);

        /// <summary>Calls <paramref name="complete"/> once when <paramref name="handle"/> has finished.</summary>
        public static Routine OnComplete(this Routine handle, Action complete, bool bindOnScene) =>
            CoroutineHandler.Start(WaitFor(handle, complete), bindOnScene);

        static IEnumerator WaitFor(Routine handle, Action complete)
        {
            yield return handle;
            complete?.Invoke();
        }
    }
}
