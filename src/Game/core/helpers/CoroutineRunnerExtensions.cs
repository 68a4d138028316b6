using Engine;
using Game.Modes.Corral;

namespace Game.Core;

public static class CoroutineRunnerExtensions
{
    /// <summary>Stops the routine when both it and the runner exist; otherwise nothing.</summary>
    public static void StopCoroutineSafely(this ICoroutineRunner runner, Routine routine)
    {
        if (runner is EngineObject engineObject ? engineObject == null : runner == null)
            return;
        if (routine == null)
            return;
        runner.StopCoroutine(routine);
    }
}
