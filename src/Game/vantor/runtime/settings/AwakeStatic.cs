namespace Vantor
{
    /// <summary>
    /// The start-up switch. Start-up hooks that obey it call <see cref="Done"/> first; when start-up
    /// initialisation is off the call throws <see cref="SkipAwakeStatic"/>, which ends the hook there.
    /// The engine's start-up runner ends a hook quietly on that signal, so nothing is reported as a failure.
    /// </summary>
    public static class AwakeStatic
    {
        public static bool enabled = true;

        public static void Done(Type type)
        {
            VantorSettings.EnsureLoaded();
            if (!enabled) throw new SkipAwakeStatic();
        }

        /// <summary>Thrown to end a start-up hook while start-up initialisation is switched off.</summary>
        public sealed class SkipAwakeStatic : Engine.StartupSkipException
        {
            public SkipAwakeStatic() : base("by Vantor Settings.") { }

            public override string Message => "by Vantor Settings.";
            public override string StackTrace => string.Empty;

            public override string Source
            {
                get => string.Empty;
                set { }
            }

            public override string HelpLink
            {
                get => string.Empty;
                set { }
            }
        }
    }
}
