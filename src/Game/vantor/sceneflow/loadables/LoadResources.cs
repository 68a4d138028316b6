/*
 * Drives the loadables in SceneLoaderBase.Loadables as a routine the host steps. Each step scans
 * the queue from its start and hands the first unfinished loadable, wrapped by LoadOne, to the
 * host through Current; the host is expected to run that to its end before stepping again. LoadOne
 * unrolls nested enumerators, logs their failures and feeds the progress and the toast. A scan
 * that finds nothing leads to one last step, which removes the toast and clears the queue.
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

        const string LoadingMessageRussian = " Пожалуйста, подождите, скачивается обновление.";
        const string LoadingMessage = " Please wait, the update is downloading.";

        /// <summary>
        /// The smoothed value that is reported; done_percent is where the current loadable's share
        /// begins.
        /// </summary>
        float load_percent;
        ServiceMessage service_mes;
        /// <summary>
        /// True at first so that the first step scans the queue.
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
            if (!continueLoad)
            {
                HandleMessage(string.Empty);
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
                // Scanning from the start also picks up loadables added meanwhile. A loadable must
                // report isDone once its routine has ended, or the next scan runs it again.
                if (node.Value == null || node.Value.isDone) continue;
                continueLoad = true;
                // The second of four loadables starts at 1/4 = 0.25.
                done_percent = (float)position / queue.Count;
                Current = LoadOne(node.Value, queue.Count);
                break;
            }
            // True even when nothing was found: the host steps once more and reaches the clean-up
            // above.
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
            if (body == null)
            {
                // A loadable that gives no routine still costs a frame, so the host does not spin
                // on it.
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
                    // A failure ends only the level that threw; the enumerator that yielded it
                    // goes on with its next step.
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
                // Reached when the host resumes after a real wait, so the toast follows the
                // download at that pace.
                HandleMessage(loadable.GetProgressBytesString());
            }
            yield return endOfFrame;
        }

        static string loading_message => LocalizationManager.GetLanguage() == Languages.Language.Russian ? LoadingMessageRussian : LoadingMessage;

        // A download says how far it has come on the toast, lower centre; no text takes the toast away.
        void HandleMessage(string text)
        {
            // Also the path for loadables without a byte text, whose null takes a toast left by an
            // earlier one away.
            if (string.IsNullOrEmpty(text))
            {
                if (service_mes != null) service_mes.HideMessage();
                service_mes = null;
                return;
            }
            if (service_mes == null) service_mes = ServiceMessage.Show(loading_message, 0f).SetPosition(7).SetAlligment(2);
            service_mes.SetMessage(text + loading_message);
        }

        void UpdateProgress(float progress, int queueLength)
        {
            // With four loadables, the second half done gives 0.25 + 0.5 / 4 = 0.375.
            float target = done_percent + progress / queueLength;
            // Moves by at most 1 per second of game time, so a jump of 0.5 is spread over half a
            // second. It advances only when a loadable steps, so quick ones can end before the
            // value catches up.
            load_percent = Mathf.MoveTowards(load_percent, target, Time.DeltaTime);
            SceneLoaderBase.ChangeLoadProgress(load_percent);
        }
    }
}
