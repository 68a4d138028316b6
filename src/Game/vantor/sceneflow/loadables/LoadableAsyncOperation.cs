using System.Collections;
using System.Globalization;
using Engine;

namespace Vantor
{
    /// <summary>An engine asynchronous operation as a loadable, and a completion callback that also works late.</summary>
    public sealed class LoadableAsyncOperation : ILoadable, IEnumerator
    {
        public readonly SceneLoadOperation operation;
        public bool disposed;
        public bool started;
        public readonly string hashCode;

        public LoadableAsyncOperation(SceneLoadOperation operation)
        {
            this.operation = operation;
            if (operation == null)
            {
                disposed = true;
                hashCode = string.Empty;
            }
            else
            {
                hashCode = operation.GetHashCode().ToString(CultureInfo.InvariantCulture);
            }
        }

        public string identifier => hashCode;

        public bool isDone => disposed || operation == null || operation.IsDone;

        public float progress => operation == null ? 1f : operation.Progress;

        public string GetProgressBytesString() => null;

        public object Current => null;

        public IEnumerator GetEnumerator() => this;

        public bool MoveNext() => !isDone;

        public void Reset() => disposed = false;

        public void Dispose() => disposed = true;

        /// <summary>Runs <paramref name="onComplete"/> with the operation when it completes; at once when it has already.</summary>
        public LoadableAsyncOperation OnComplete(Action<SceneLoadOperation> onComplete)
        {
            if (onComplete == null) throw new ArgumentNullException(nameof(onComplete));
            // A finished operation raises nothing any more: a callback attached to it then would never run.
            if (isDone) onComplete(operation);
            else operation.Completed += onComplete;
            return this;
        }

        public LoadableAsyncOperation LoadForNextScene()
        {
            SceneLoaderBase.AddLoadable(this);
            return this;
        }
    }
}
