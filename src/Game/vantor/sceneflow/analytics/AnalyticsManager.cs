using System.Collections.Generic;

namespace Vantor
{
    /// <summary>
    /// The maker layer's analytics dispatcher: callers log an event name with its fields and the dispatcher
    /// hands it to its subscribers.
    /// </summary>
    public static class AnalyticsManager
    {
        public const string default_field_name = "message";

        public delegate void EventHandler(string event_name, Dictionary<string, object> fields);

        public static event EventHandler OnLogEvent;

        public static void Log(string event_name, Dictionary<string, object> fields) => OnLogEvent?.Invoke(event_name, fields);

        public static void Log(System.Enum event_name, string value) => Log(event_name.ToString(), value);

        public static void Log(string event_name, string value) =>
            Log(event_name, string.IsNullOrEmpty(value) ? null : new Dictionary<string, object> { [default_field_name] = value });
    }
}
