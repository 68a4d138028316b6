using System.Collections;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.RemoteConfig;
using Vantor.Services;

namespace Vantor.HostedServices
{
    /// <summary>
    /// The hosted remote configuration behind <see cref="RemoteConfig"/>; made by name, so it has no caller
    /// in code. The client's completions are continued on a worker thread: only the done flag is written
    /// there, and the update handlers are handed to the main thread through the next-frame queue.
    /// </summary>
    public sealed class ConfigService : YieldInstruction, RemoteConfig.IService
    {
        // Written on the worker thread, read on the main thread: volatile so the read sees it without a lock.
        volatile bool done;
        Action onUpdated;
        readonly RemoteConfigClient remote;
        // The run that made the service; handlers of a run that has ended are not called in the next one.
        readonly EngineWorld world;

        ConfigService()
        {
            world = EngineWorld.Current;
            remote = RemoteConfigClient.DefaultInstance;
            Start();
        }

        // Made on the main thread: the client's waits belong to the frame loop, so the fetch starts here;
        // its completion is continued off the loop, as the hosted client's is.
        async void Start()
        {
            try
            {
                await remote.ActivateAsync();
            }
            catch (Exception e)
            {
                Log.Exception(e, "RemoteConfig activate");
            }
            Task fetch;
            try
            {
                fetch = remote.FetchAndActivateAsync();
            }
            catch (Exception e)
            {
                fetch = Task.FromException(e);
            }
            _ = fetch.ContinueWith(Complete, TaskScheduler.Default);
        }

        public string identifier => "Remote Config update";

        public bool isDone => done;

        public float progress => done ? 1f : 0f;

        public bool keepWaiting => !done;

        public event Action OnUpdated
        {
            add
            {
                Action current, next;
                do
                {
                    current = Volatile.Read(ref onUpdated);
                    next = (Action)Delegate.Combine(current, value);
                }
                while (Interlocked.CompareExchange(ref onUpdated, next, current) != current);
                // A handler that came in while the fetch was ending would otherwise wait for nothing.
                if (done) HandOver();
            }
            remove
            {
                Action current, next;
                do
                {
                    current = Volatile.Read(ref onUpdated);
                    next = (Action)Delegate.Remove(current, value);
                }
                while (Interlocked.CompareExchange(ref onUpdated, next, current) != current);
            }
        }

        public override bool KeepWaiting(TimeState time) => keepWaiting;

        bool IsRunning => EngineWorld.HasCurrent && EngineWorld.Current == world;

        public string GetString(string key) => remote.GetValue(key).StringValue;

        public bool GetBool(string key) => remote.GetValue(key).BooleanValue;

        public int GetInt(string key) => checked((int)remote.GetValue(key).LongValue);

        public Dictionary<string, object> GetDictionary(string key)
        {
            var text = remote.GetValue(key).StringValue;
            JToken token;
            try
            {
                token = JToken.Parse(text);
            }
            catch (JsonException)
            {
                return null;
            }
            if (token is not JObject obj) throw new InvalidCastException($"Remote value of {key} is not a JSON object");
            return obj.ToObject<Dictionary<string, object>>();
        }

        public string GetProgressBytesString() => string.Empty;

        public IEnumerator GetEnumerator()
        {
            yield return this;
        }

        public void Dispose() { }

        // Whatever the fetch's outcome, the run goes on with the values in force.
        void Complete(Task fetch)
        {
            _ = fetch.Exception;
            done = true;
            HandOver();
        }

        void HandOver()
        {
            var handlers = Interlocked.Exchange(ref onUpdated, null);
            if (handlers == null || !IsRunning) return;
            NextFrameCall.Add(() =>
            {
                if (IsRunning) handlers();
            });
        }
    }
}
