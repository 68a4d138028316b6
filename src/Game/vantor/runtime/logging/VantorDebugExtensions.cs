namespace Vantor
{
    /// <summary>
    /// The maker's log front: every line carries its channel's tag; plain lines of a switched-off channel are
    /// dropped, warnings, errors and exceptions are always written.
    /// </summary>
    public static class VantorDebugExtensions
    {
        const byte Unset = 0;
        const byte On = 1;
        const byte Off = 2;

        /// <summary>One entry per channel: 0 unset (the channel's default applies), 1 on, anything else off.</summary>
        public static readonly byte[] debugMode = new byte[ChannelCount];

        static readonly string[] tags = BuildTags();

        /// <summary>Whether this is a development build; channels without a default of their own follow it.</summary>
        public static bool isDevelopmentBuild =
#if DEBUG
            true;
#else
            false;
#endif

        static int ChannelCount => Enum.GetValues<VantorDebug>().Length;

        public static void Log(this VantorDebug type, string message)
        {
            if (IsEnabled(type)) Engine.Log.Info(GetTag(type) + message);
        }

        public static void Log(this VantorDebug type, object target, string message)
        {
            if (IsEnabled(type)) Engine.Log.Info(GetTag(type) + (target == null ? "null" : target.GetType().Name) + message);
        }

        public static void Warning(this VantorDebug type, string message) => Engine.Log.Warning(GetTag(type) + message);

        public static void Error(this VantorDebug type, string message) => Engine.Log.Error(GetTag(type) + message);

        public static void Exception(this VantorDebug type, string message, Exception e)
        {
            Engine.Log.Exception(new CatchedException(GetTag(type) + message, e));
        }

        public static bool IsEnabled(this VantorDebug type)
        {
            byte entry = debugMode[(int)type];
            if (entry != Unset) return entry == On;
            switch (type)
            {
                case VantorDebug.Audio: return VantorSettings.settings.audio_controller_debug;
                case VantorDebug.SceneLoader: return VantorSettings.settings.scene_loader_debug;
                case VantorDebug.Analytics: return EditorBridge.GetBoolEditorPrefs("analyticsdebugmodeeditro", false);
                default: return isDevelopmentBuild;
            }
        }

        public static void SetEnabled(this VantorDebug type, bool on) => debugMode[(int)type] = on ? On : Off;

        public static string GetTag(this VantorDebug type) => tags[(int)type];

        /// <summary>The debug toggle of the hidden menu: on switches every channel on, off returns all to their defaults.</summary>
        public static void SetAllChannels(bool on)
        {
            byte value = on ? On : Unset;
            for (int i = 0; i < debugMode.Length; i++) debugMode[i] = value;
        }

        [HiddenMenuExtension(HiddenMenuExtension.Utility, priority = 100)]
        public static void AddDebugToggleToHiddenMenu(Engine.UI.RectTransform parent) =>
            CanvasConstructor.AddToggle(parent, "Debug Vantor", debugMode[(int)VantorDebug.Game] == On, (_, on) => SetAllChannels(on)).SceneObject.Name = "Debug Vantor";

        static string[] BuildTags()
        {
            var names = Enum.GetNames<VantorDebug>();
            var result = new string[names.Length];
            for (int i = 0; i < names.Length; i++) result[i] = "Vantor " + names[i] + " \u25BA ";
            return result;
        }
    }
}
