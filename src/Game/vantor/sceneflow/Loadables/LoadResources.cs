/*
 * Works as two nested coroutines: MoveNext picks the first loadable that is not done and offers
 * LoadOne as Current, which the host has to run to its end before it calls MoveNext again. Each
 * pass scans the shared queue from its head, so a loadable added meanwhile is found too. A
 * loadable must turn isDone true by itself, as it is picked again until it does.
 */
using System.Collections;
using Engine;

namespace Vantor
{
    /// <summary>
    /// Runs the queued loadables one after the other and reports a smoothed progress: each loadable fills
    /// its share of 0..1 in queue order. When none is left the queue is cleared.
    /// </summary>
    public sealed class LoadResources : IEnumerator
    {
        const int StackRoom = 5;

        static readonly WaitForEndOfFrame endOfFrame = new WaitForEndOfFrame();

        float load_percent;
        /// <summary>
        /// True at the start so that the first MoveNext scans the queue instead of clearing it.
        /// </summary>
        bool continueLoad = true;
        float done_percent;

        public LoadResources()
        {
            VantorDebug.SceneLoader.Log("Load resources for scene count: " + SceneLoaderBase.Loadables.Count);
        }

        public object Current { get; private set; }

        public bool MoveNext()
        {
            var queue = SceneLoaderBase.Loadables;
            // The previous scan found nothing to load, so the queue can be emptied for the next
            // transition.
            if (!continueLoad)
            {
                queue.Clear();
                Current = null;
                VantorDebug.SceneLoader.Log("Load resources for scene done!");
                return false;
            }
            continueLoad = false;
            Current = null;
            int position = 0;
            for (var node = queue.First; node != null; node = node.Next, position++)
            {
                if (node.Value == null || node.Value.isDone) continue;
                continueLoad = true;
                // Finished loadables stay in the queue and count in the position: the second of
                // four starts at 1 / 4 = 0.25.
                done_percent = (float)position / queue.Count;
                Current = LoadOne(node.Value, queue.Count);
                break;
            }
            // True even when nothing was found: Current is then null, and the next call clears the
            // queue and ends.
            return true;
        }

        public void Reset() => throw new NotSupportedException();

        IEnumerator LoadOne(ILoadable loadable, int queueLength)
        {
            VantorDebug.SceneLoader.Log("Load resources for scene: " + loadable.identifier);
            IEnumerator body = null;
            try
            {
                body = loadable.GetEnumerator();
            }
            catch (Exception e)
            {
                VantorDebug.SceneLoader.Exception("Loadable", e);
            }
            // A loadable that gives no enumerator, or throws while making it, costs one wait and
            // the scan goes on.
            if (body == null)
            {
                yield return endOfFrame;
                yield break;
            }

            // Nested steps run in the same frame; only real waits hand control back to the host.
            var stack = new Stack<IEnumerator>(StackRoom);
            stack.Push(body);
            while (stack.Count > 0)
            {
                var top = stack.Peek();
                bool moved;
                try
                {
                    moved = top.MoveNext();
                }
                catch (Exception e)
                {
                    VantorDebug.SceneLoader.Exception("Loadable", e);
                    // A throwing step ends only its own enumerator; the one that started it
                    // continues as if the step had finished.
                    moved = false;
                }
                if (!moved)
                {
                    stack.Pop();
                    continue;
                }
                UpdateProgress(loadable.progress, queueLength);
                if (top.Current is IEnumerator nested)
                {
                    stack.Push(nested);
                    continue;
                }
                yield return top.Current;
            }
            // Gives each loadable at least one wait, even if its own steps never waited.
            yield return endOfFrame;
        }

        void UpdateProgress(float progress, int queueLength)
        {
            // For the second of four loadables at progress 0.5 the target is 0.25 + 0.5 / 4 =
            // 0.375.
            float target = done_percent + progress / queueLength;
            // The shown value closes in on the target by at most the frame time per update, so a
            // jump in progress appears as a gradual rise.
            load_percent = Mathf.MoveTowards(load_percent, target, Time.DeltaTime);
            SceneLoaderBase.ChangeLoadProgress(load_percent);
        }
    }
}
