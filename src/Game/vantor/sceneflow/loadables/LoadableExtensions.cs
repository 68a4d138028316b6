/*
 * Hands the callback to a new LoadableAsyncOperation around the scene load, and returns what its
 * OnComplete returns.
 */
using Engine;

namespace Vantor
{
    public static class LoadableExtensions
    {
        public static LoadableAsyncOperation OnComplete(this SceneLoadOperation operation, Action<SceneLoadOperation> onComplete) =>
            new LoadableAsyncOperation(operation).OnComplete(onComplete);
    }
}
