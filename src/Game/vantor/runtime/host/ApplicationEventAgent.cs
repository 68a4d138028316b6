/*
 * Relays application callbacks, which only a live component receives, to static events that code
 * can join without holding a reference. Subscribing creates the agent on demand through
 * CheckAgent; unsubscribing leaves it in place. Each callback is forwarded by the registered agent
 * alone.
 */
using Engine;

namespace Vantor
{
    /// <summary>Turns the engine's application pause, focus and quit callbacks into safe events.</summary>
    public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
    {
        static SafeEvent<Action<bool>> applicationPause;
        static SafeEvent<Action<bool>> applicationFocus;
        static SafeEvent<Action> applicationQuit;

        public static event Action<bool> OnPause
        {
            add
            {
                // Without the component on the host no callback would arrive, so it is ensured
                // before the handler is added.
                CheckAgent();
                applicationPause += value;
            }
            remove => applicationPause -= value;
        }

        public static event Action<bool> OnFocus
        {
            add
            {
                CheckAgent();
                applicationFocus += value;
            }
            remove => applicationFocus -= value;
        }

        public static event Action OnQuit
        {
            add
            {
                CheckAgent();
                applicationQuit += value;
            }
            remove => applicationQuit -= value;
        }

        protected override void OnApplicationPause(bool paused)
        {
            // A duplicate still waiting for its removal may get the callback too; this check keeps
            // subscribers from being called twice.
            if (IsRegistered) applicationPause.Invoke(paused);
        }

        protected override void OnApplicationFocus(bool focused)
        {
            if (IsRegistered) applicationFocus.Invoke(focused);
        }

        // The preferences are flushed on quit even when nobody listens: pending writes would otherwise be lost.
        protected override void OnApplicationQuit()
        {
            if (!IsRegistered) return;
            // Handlers run before the save, so preferences they write while quitting are stored as
            // well.
            applicationQuit.Invoke();
            Engine.Storage.Prefs.Save();
        }

        /// <summary>
        /// Drops the subscribers of all three events; they must subscribe again to be called.
        /// </summary>
        internal static void ResetStatics()
        {
            applicationPause = null;
            applicationFocus = null;
            applicationQuit = null;
        }
    }
}
