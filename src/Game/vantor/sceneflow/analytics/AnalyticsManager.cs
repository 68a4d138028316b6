/*
 * Every Log and LogEvent overload ends in Log with a name and a dictionary; they differ only in
 * how the fields are built. That method checks the event and then calls the subscribers, which
 * happens on mobile platforms only. LogEvent takes its fields from one packed string, which
 * ParseMessage splits and TypedValue turns into numbers where it can. A static flag in the class
 * makes sure that the scene hook is set once per run.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine;

namespace Vantor
{
    /// <summary>
    /// The maker layer's analytics dispatcher: callers log an event name with its fields and the dispatcher
    /// checks the name and hands the event to its subscribers. It also reports a screen event each time the
    /// active scene changes.
    /// </summary>
    public static partial class AnalyticsManager
    {
        public const char field_separator = ';';
        public const char value_separator = ':';
        public const int event_name_limit = 40;
        /// <summary>
        /// AnalyticsHostedSink looks for the same key to find the screen name, so the two constants
        /// have to stay equal.
        /// </summary>
        public const string default_field_name = "message";
        public const string debug_mode_editor_prefs = "analyticsdebugmodeeditro";

        public const string NameLengthError = "Invalid parameter name: Param names can be 1..40 characters long!";
        public const string NameCharactersError = "Invalid parameter name: Param names may only contain alphanumeric characters and underscores '_', and must start with an alphabetic character.\nName: ";

        /// <summary>
        /// The handlers of one event share the same dictionary, so a change made by one is seen by
        /// those after it.
        /// </summary>
        public delegate void EventHandler(string event_name, Dictionary<string, object> fields);

        public delegate void ScreenViewHandler(ref string message, Scene scene);

        /// <summary>Appended to screen names when above 0.</summary>
        public static int game_mode;

        // Field-like events replace their handler list by compare-and-swap, so any thread may subscribe.
        public static event EventHandler OnLogEvent
        {
            add
            {
                // Hooking here too lets screen events reach a subscriber even if nobody has called
                // Log yet.
                EnsureSceneHook();
                logEvent += value;
            }
            remove => logEvent -= value;
        }

        public static event ScreenViewHandler OnScreenViewLog
        {
            add
            {
                EnsureSceneHook();
                screenViewLog += value;
            }
            remove => screenViewLog -= value;
        }

        static event EventHandler logEvent;
        static event ScreenViewHandler screenViewLog;

        /// <summary>
        /// The name's length is checked everywhere, its characters and those of the field names
        /// only in the editor. An event that fails a check is dropped with an error in the log, not
        /// an exception.
        /// </summary>
        public static void Log(string event_name, Dictionary<string, object> fields)
        {
            EnsureSceneHook();
            // A name of 40 characters passes, one of 41 is refused.
            if (string.IsNullOrEmpty(event_name) || event_name.Length > event_name_limit)
            {
                VantorDebug.Analytics.Error(NameLengthError);
                return;
            }
            if (EditorBridge.isEditor)
            {
                if (VantorDebug.Analytics.IsEnabled()) VantorDebug.Analytics.Log(event_name + " " + ConvertFieldsToString(fields));
                if (!validateParam(event_name)) return;
                // One bad field name drops the whole event, not just that field.
                if (fields != null)
                {
                    foreach (var key in fields.Keys)
                        if (!validateParam(key)) return;
                }
            }
            // Elsewhere the event ends here, after the checks and the editor's log output.
            if (!Application.IsMobilePlatform) return;
            try
            {
                // An exception from a handler is logged and kept from the caller; handlers after
                // it miss this event.
                logEvent?.Invoke(event_name, fields);
            }
            catch (Exception e)
            {
                VantorDebug.Analytics.Exception("Log Event", e);
            }
        }

        public static void Log(Enum event_name, string value) => Log(event_name.ToString(), value);

        /// <summary>
        /// An empty value sends the event without fields instead of with an empty message.
        /// </summary>
        public static void Log(string event_name, string value) =>
            Log(event_name, string.IsNullOrEmpty(value) ? null : new Dictionary<string, object> { [default_field_name] = value });

        public static void Log(Enum event_name, string field_name, object value) => Log(event_name.ToString(), field_name, value);

        /// <summary>
        /// Here a null value keeps its field, which AnalyticsHostedSink then sends as 0.
        /// </summary>
        public static void Log(string event_name, string field_name, object value) =>
            Log(event_name, new Dictionary<string, object> { [field_name] = value });

        public static void LogEvent(Enum @event, string message) => LogEvent(@event.ToString(), message);

        /// <summary>
        /// Takes packed fields: "level:3;won" gives level = 3 and message = "won". Text that may
        /// contain separators belongs in Log, which keeps it whole.
        /// </summary>
        public static void LogEvent(string @event, string message) =>
            Log(@event, string.IsNullOrEmpty(message) ? null : ParseMessage(message));

        /// <summary>
        /// The cast picks the dictionary overload; a bare null would fit the string overload as
        /// well and not compile.
        /// </summary>
        public static void LogStartApplication() => Log(AnalyticsEvents.StartApplication.ToString(), (Dictionary<string, object>)null);

        /// <summary>Fields read from "key:value;key:value"; a piece of colons only is skipped, a repeated key keeps its last value.</summary>
        public static Dictionary<string, object> ParseMessage(string message)
        {
            var fields = new Dictionary<string, object>();
            foreach (var piece in message.Split(field_separator, StringSplitOptions.RemoveEmptyEntries))
            {
                // Empty parts are dropped, so "level:" leaves one part and is stored as the
                // message "level".
                var parts = piece.Split(value_separator, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 0) continue;
                if (parts.Length == 1)
                {
                    fields[default_field_name] = parts[0];
                    continue;
                }
                // Trimmed so that "level: 3" still gives a number; the key keeps its blanks.
                fields[parts[0]] = TypedValue(parts[1].Trim());
            }
            return fields;
        }

        /// <summary>
        /// Only digits and dots can become a number: "12" gives an int, "1.5" a float, while "-5"
        /// and "1e3" stay text.
        /// </summary>
        static object TypedValue(string text)
        {
            int dots = 0;
            bool digitsOnly = true;
            foreach (char c in text)
            {
                if (c == '.') dots++;
                else if (c < '0' || c > '9') digitsOnly = false;
            }
            if (!digitsOnly) return text;
            // The length check keeps a lone "." out, which then stays text.
            if (dots == 1 && text.Length > 1)
                return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f : text;
            if (dots == 0)
            {
                // A value of blanks only is empty after trimming and counts as 0.
                if (text.Length == 0) return 0;
                // Digits beyond the int range, such as "3000000000", stay text, so no value is
                // lost to overflow.
                return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var i) ? i : text;
            }
            // Several dots, as in a version "1.2.3", are not a number.
            return text;
        }

        /// <summary>
        /// Joins the fields with the separators ParseMessage reads, for example
        /// "level:3;message:won"; a null value leaves nothing after the colon. Log uses it for the
        /// editor's output.
        /// </summary>
        public static string ConvertFieldsToString(Dictionary<string, object> fields)
        {
            if (fields == null) return string.Empty;
            var parts = new List<string>(fields.Count);
            foreach (var (key, value) in fields)
                parts.Add(key + value_separator + Convert.ToString(value, CultureInfo.InvariantCulture));
            return string.Join(field_separator, parts);
        }

        /// <summary>
        /// Looks for a space, colon or dot: "level_1" passes, "level.1" is logged as an error and
        /// refused. The name must not be null.
        /// </summary>
        public static bool validateParam(string param)
        {
            if (param.IndexOf(' ') < 0 && param.IndexOf(':') < 0 && param.IndexOf('.') < 0) return true;
            VantorDebug.Analytics.Error(NameCharactersError + param);
            return false;
        }
    }
}
