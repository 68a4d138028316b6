using Engine;

namespace Vantor
{
    /// <summary>
    /// Reports the screen turning between portrait and landscape. Subscriptions count only where the screen
    /// may rotate both ways; a desktop window never rotates, so there they are ignored.
    /// </summary>
    public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
    {
        static SafeEvent<Action> changed;

        public bool landscape;

        /// <summary>Whether the screen may turn both to a landscape and to a portrait orientation.</summary>
        public static bool autorotates => false;

        public static event Action OnOrientationChanged
        {
            add
            {
                if (!autorotates) return;
                CheckAgent();
                agent.Enabled = true;
                changed += value;
            }
            remove
            {
                changed -= value;
                if (agent != null && !changed) agent.Enabled = false;
            }
        }

        public static bool IsLandscape()
        {
            CheckAgent();
            return agent.landscape;
        }

        public static bool CheckLandscapeOrientation() => Screen.Width > Screen.Height;

        protected override void Awake()
        {
            base.Awake();
            landscape = CheckLandscapeOrientation();
        }

        protected override void Update()
        {
            if (!changed) return;
            bool now = CheckLandscapeOrientation();
            if (now == landscape) return;
            landscape = now;
            changed.Invoke();
        }

        internal static void ResetStatics() => changed = null;
    }
}
