namespace Vantor
{
    /// <summary>The update check of the maker's layer: never finds a newer version, and nothing raises its event.</summary>
    public static class CheckVersionModule
    {
        static readonly object gate = new();
        static Action<string> versionChecked;

        public static event Action<string> OnVersionChecked
        {
            add { lock (gate) versionChecked += value; }
            remove { lock (gate) versionChecked -= value; }
        }

        public static bool IsAvailableUpdateApp() => false;

        internal static void ResetStatics()
        {
            lock (gate) versionChecked = null;
        }
    }
}
