/*
 * Answers every typed read with a KeyNotFoundException, which RemoteConfig.Read turns into the
 * caller's default unless throwOnNotFound is set.
 */
using System.Collections;

namespace Vantor.Services
{
    public static partial class RemoteConfig
    {
        /// <summary>The service where no hosted one can be made: done at once, knows no key.</summary>
        public sealed class InvalidService : IService
        {
            public string identifier => "RemoteConfig update";

            /// <summary>
            /// Being done from the start makes RemoteConfig.Update invoke its callback directly
            /// instead of subscribing.
            /// </summary>
            public bool isDone => true;

            public float progress => 1f;

            /// <summary>
            /// Handlers are discarded, as no fetch will ever end here to call them.
            /// </summary>
            public event Action OnUpdated
            {
                add { }
                remove { }
            }

            public string GetString(string key) => throw NotFound(key);

            public int GetInt(string key) => throw NotFound(key);

            public bool GetBool(string key) => throw NotFound(key);

            public Dictionary<string, object> GetDictionary(string key) => throw NotFound(key);

            public string GetProgressBytesString() => string.Empty;

            public IEnumerator GetEnumerator()
            {
                // Ends the enumeration without yielding, so a routine that runs it has no step to
                // wait for.
                yield break;
            }

            public void Dispose() { }

            static KeyNotFoundException NotFound(string key) => new KeyNotFoundException("Remote config key not found: " + key);
        }
    }
}
