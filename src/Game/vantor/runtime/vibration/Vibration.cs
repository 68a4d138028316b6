/*
 * Requests to vibrate or stop funnel through CallNative, which checks the platform, then the
 * state, and creates the Java class on first use. One integer, valid_state, links the methods: it
 * is read from Prefs when first needed, changed by SetEnabled, and set to code_invalid when a
 * native call throws. From then on native calls are skipped until ResetStatics puts the state back
 * to unknown.
 */
using Engine;
using Engine.Storage;
using Platform.Android;

namespace Vantor
{
    /// <summary>
    /// Vibrates the device through the native vibration plug-in and keeps the player's choice of vibration
    /// on or off. Off Android, or once the plug-in could not be reached, every call does nothing.
    /// </summary>
    public static class Vibration
    {
        public const string native_android_class_name = "com.vantorplugins.nativevibration.Vibration";
        public const string settings_enabled = "vibroEnabled";

        public const int code_invalid = -5;
        public const int code_unknown = -1;
        public const int code_disabled = 0;
        public const int code_enabled = 1;

        static AndroidJavaClass native_android_class;
        static int valid_state = code_unknown;
        static Action<bool> vibroEnabled;

        /// <summary>
        /// Both accessors swap the handler list by compare-and-swap. If another thread changed the
        /// list between the read and the exchange, the loop reads again, so neither change is lost.
        /// </summary>
        public static event Action<bool> OnVibroEnabled
        {
            add
            {
                Action<bool> seen, made;
                do
                {
                    seen = Volatile.Read(ref vibroEnabled);
                    made = (Action<bool>)Delegate.Combine(seen, value);
                } while (Interlocked.CompareExchange(ref vibroEnabled, made, seen) != seen);
            }
            remove
            {
                Action<bool> seen, made;
                do
                {
                    seen = Volatile.Read(ref vibroEnabled);
                    made = (Action<bool>)Delegate.Remove(seen, value);
                } while (Interlocked.CompareExchange(ref vibroEnabled, made, seen) != seen);
            }
        }

        /// <summary>The current state code (-5 plug-in missing, -1 not read yet, 0 off, 1 on).</summary>
        public static int State => valid_state;

        static readonly object[] noArguments = Array.Empty<object>();
        /// <summary>
        /// Reused by Vibrate to spare an array per call, so its content only holds until the next
        /// Vibrate.
        /// </summary>
        static readonly object[] oneArgument = new object[1];

        public static void Vibrate(long milliseconds)
        {
            oneArgument[0] = milliseconds;
            CallNative("Vibrate", oneArgument);
        }

        public static void VibratePattern(IList<long> pattern)
        {
            // A null pattern is sent as an empty array.
            var array = new long[pattern == null ? 0 : pattern.Count];
            for (int i = 0; i < array.Length; i++) array[i] = pattern[i];
            // The long array is wrapped in an object array so that the plug-in receives it as one
            // argument.
            CallNative("VibratePattern", new object[] { array });
        }

        public static void Cancel() => CallNative("Stop", noArguments);

        public static bool IsEnabled()
        {
            // The state is read first, or a saved "on" would be reported as off while the state is
            // still -1.
            ReadState();
            return valid_state == code_enabled;
        }

        public static void SetEnabled(bool enabled, bool save_settings)
        {
            if (save_settings)
            {
                Prefs.SetInt(settings_enabled, enabled ? 1 : 0);
                NextFrameCall.SavePrefs();
            }
            // A missing plug-in stays missing: the choice is still saved and announced, but the
            // state keeps code_invalid.
            if (valid_state != code_invalid) valid_state = enabled ? code_enabled : code_disabled;
            try
            {
                // A throwing handler is logged here and does not break the caller of SetEnabled.
                vibroEnabled?.Invoke(enabled);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Vibration");
            }
        }

        public static bool IsAllowPlatform(RuntimePlatform platform) => platform == RuntimePlatform.Android;

        static void ReadState()
        {
            // Without a saved value vibration is on; a saved value other than 1 means off.
            if (valid_state == code_unknown) valid_state = Prefs.GetInt(settings_enabled, 1) == 1 ? code_enabled : code_disabled;
        }

        static void CallNative(string method, object[] arguments)
        {
            if (!IsAllowPlatform(Application.Platform)) return;
            ReadState();
            if (valid_state != code_enabled) return;
            try
            {
                if (native_android_class == null)
                {
                    native_android_class = new AndroidJavaClass(native_android_class_name);
                }
                native_android_class.CallStatic(method, arguments);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Vibration: " + native_android_class_name + " class not found!\n");
                // A failure of either the class creation or the call itself ends up here, so the
                // plug-in is not tried again on each request.
                valid_state = code_invalid;
            }
        }

        internal static void ResetStatics()
        {
            native_android_class = null;
            valid_state = code_unknown;
            vibroEnabled = null;
        }
    }
}
