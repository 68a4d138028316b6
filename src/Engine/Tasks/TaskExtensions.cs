/*
 * Lets a caller drop a task without losing its failure: Report runs at once for a completed task,
 * otherwise from a continuation.
 */
namespace Engine;

public static class TaskExtensions
{
    /// <summary>Runs a task without awaiting it; a failure is logged, a cancellation is ignored.</summary>
    public static void Forget(this Task task, string context = null)
    {
        if (task == null) return;
        if (task.IsCompleted)
        {
            Report(task, context);
            return;
        }
        task.ContinueWith(static (t, ctx) => Report(t, (string)ctx), context, CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, string context)
    {
        if (!task.IsFaulted) return;
        // A lone inner exception is unwrapped so the log names the real error and the cancellation
        // test below can see it; several stay aggregated.
        var ex = task.Exception?.InnerExceptions.Count == 1 ? task.Exception.InnerException : task.Exception;
        if (ex is OperationCanceledException) return;
        Log.Exception(ex, context ?? "Fire-and-forget task");
    }
}
