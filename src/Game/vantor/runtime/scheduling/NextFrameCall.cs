using Engine;

namespace Vantor
{
    /// <summary>
    /// Runs queued actions once, on the main thread, in the next frame. The one hand-over point from other
    /// threads; it also batches preference saves so that any number of requests in a frame save once.
    /// </summary>
    public sealed class NextFrameCall : AgentObject<NextFrameCall>
    {
        const string LogTag = "NextFrameCall";

        static readonly List<Action> queue = new List<Action>(8);
        static readonly List<Action> buffer = new List<Action>(8);
        static volatile bool pending;

        static readonly Action savePrefs = Engine.Storage.Prefs.Save;
        static readonly Action createRequestedAgent = CreateRequestedAgent;

        static int mainThreadId = -1;
        static volatile bool creationRequested;

        public static bool debugMode => false;

        /// <summary>Remembers the main thread before anything can queue, and lets the loop create the agent
        /// that another thread asked for, early in the next frame.</summary>
        [StartupHook(StartupPhase.BeforeSceneLoad)]
        public static void BindMainThread()
        {
            mainThreadId = Environment.CurrentManagedThreadId;
            EngineWorld.Current.AddStage(LoopStage.AfterInput, createRequestedAgent);
        }

        public static void Add(Action action)
        {
            if (action == null)
            {
                Log.Error("NextFrameCall Please remove call to empty Action");
                return;
            }
            lock (queue)
            {
                queue.Add(action);
                pending = true;
            }
            EnsureAgent();
        }

        public static void AddOneTimeCall(Action action)
        {
            if (action == null)
            {
                Log.Error("NextFrameCall Please remove call to empty Action");
                return;
            }
            lock (queue)
            {
                if (Contains(action)) return;
                queue.Add(action);
                pending = true;
                EnsureAgent();
            }
        }

        public static bool Contains(Action action)
        {
            lock (queue)
            {
                return queue.Contains(action);
            }
        }

        public static void SavePrefs() => AddOneTimeCall(savePrefs);

        protected override void Update()
        {
            if (!pending || !IsRegistered) return;
            lock (queue)
            {
                if (queue.Count == 0) return;
                buffer.AddRange(queue);
                queue.Clear();
                pending = false;
            }
            for (int i = 0; i < buffer.Count; i++)
            {
                try
                {
                    buffer[i]();
                }
                catch (Exception e)
                {
                    Utils.LogException(e, LogTag);
                }
            }
            buffer.Clear();
        }

        static bool OnMainThread => mainThreadId < 0 || Environment.CurrentManagedThreadId == mainThreadId;

        // Creating the agent is an engine operation of the main thread. Off it, the loop is asked to create it
        // before the next frame's updates, instead of leaving the queue waiting until some main-thread call
        // happens along.
        static void EnsureAgent()
        {
            if (!OnMainThread)
            {
                creationRequested = true;
                return;
            }
            try
            {
                CheckAgent();
            }
            catch (Exception e)
            {
                Utils.LogException(e, LogTag);
            }
        }

        static void CreateRequestedAgent()
        {
            if (!creationRequested) return;
            creationRequested = false;
            EnsureAgent();
        }

        internal static void ResetStatics()
        {
            lock (queue)
            {
                queue.Clear();
                pending = false;
            }
            buffer.Clear();
            creationRequested = false;
            mainThreadId = -1;
        }
    }
}
