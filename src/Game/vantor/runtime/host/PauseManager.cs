using System.Collections;
using Engine;
using Vantor.ADS.Core;

namespace Vantor
{
    /// <summary>
    /// The application's pause switch (time scale and audio listener). Sending the application to the
    /// background pauses it unless a manual pause holds the lock; a fullscreen advertisement keeps the
    /// state as it is. The pause goes through <see cref="PauseHolds"/>, so resuming here does not restart
    /// time that another pause switch of the game still holds.
    /// </summary>
    public static class PauseManager
    {
        static SafeEvent<Action<bool>> pauseEvent = new SafeEvent<Action<bool>>();
        static bool pauseState;
        static bool allowAppPause = true;
        static Routine guard;

        static readonly Action<bool> appPauseHandler = OnApplicationPause;

        // The key of this switch's hold; the holds themselves belong to the engine world.
        static readonly object holdKey = new object();

        public static event Action<bool> OnPause
        {
            add => pauseEvent += value;
            remove => pauseEvent -= value;
        }

        [StartupHook(StartupPhase.AfterSceneLoad)]
        public static void StaticAwake()
        {
            AwakeStatic.Done(typeof(PauseManager));
            ApplicationEventAgent.OnPause += appPauseHandler;
        }

        public static bool IsPaused() => pauseState;

        public static void TogglePause() => SetPause(!pauseState);

        /// <summary>A manual pause locks out application pauses until the manual resume.</summary>
        public static void SetPause(bool pause)
        {
            if (pause == allowAppPause)
            {
                allowAppPause = !pause;
                VantorDebug.SceneLoader.Log("App pause " + (pause ? "locked" : "unlocked"));
            }
            ApplyPauseState(pause);
        }

        static void OnApplicationPause(bool appPause)
        {
            if (!allowAppPause || AdsInterop.isFullscreenAdVisible) return;
            VantorDebug.SceneLoader.Log("App pause changed to " + (appPause ? "True" : "False") + " (OnApplicationPause)");
            ApplyPauseState(appPause);
        }

        static void ApplyPauseState(bool newState)
        {
            if (newState == pauseState) return;
            pauseState = newState;
            if (newState) PauseHolds.Current.Pause(holdKey, true);
            else PauseHolds.Current.Release(holdKey);
            if (newState)
            {
                CoroutineHandler.Stop(guard);
                guard = CoroutineHandler.Start(TimeScaleGuard(), false);
            }
            pauseEvent.Invoke(newState);
        }

        // Other code may reset the time scale while paused; put it back after every physics step.
        static IEnumerator TimeScaleGuard()
        {
            while (pauseState)
            {
                Time.TimeScale = 0f;
                yield return new WaitForFixedUpdate();
            }
        }

        internal static void ResetStatics()
        {
            pauseEvent = new SafeEvent<Action<bool>>();
            pauseState = false;
            allowAppPause = true;
            guard = null;
        }
    }
}
