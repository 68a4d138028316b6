/*
 * PauseManager holds the pause state and this panel only mirrors it: Escape and blocker clicks
 * change the switch, whose event then reaches ShowPannel through OnPause. Handlers are attached
 * while the component is enabled, and show_on_esc must keep its value for that time, or OnDisable
 * will not match OnEnable.
 */
using Engine;
using Vantor.ADS.Core;

namespace Vantor
{
    /// <summary>
    /// The panel of the game's pause: it follows the pause switch, Escape toggles the pause, a click beside
    /// it resumes, and the screen stays awake while it shows. Disabling it resumes the game.
    /// </summary>
    public class PausePanel : DialoguePanel
    {
        const int NotReadYet = -10;

        public bool show_on_esc = true;
        public bool ignore_application_pause = true;
        public int defaultSleepTimeout = NotReadYet;

        Action<bool> onPause;
        Action<KeyCode> onKey;

        public void IgnoreApplicationPause(bool param) => ignore_application_pause = param;

        protected override void Awake()
        {
            base.Awake();
            onPause = OnPause;
            onKey = OnKey;
        }

        protected override void OnEnable()
        {
            base.OnEnable();
            OnPause(PauseManager.IsPaused());
            PauseManager.OnPause += onPause;
            if (show_on_esc) KeyListener.AddKey(KeyCode.Escape, onKey);
        }

        protected override void OnDisable()
        {
            base.OnDisable();
            // Unsubscribed before the resume below, so that resuming does not start a closing on a
            // panel that is being disabled.
            PauseManager.OnPause -= onPause;
            if (PauseManager.IsPaused()) PauseManager.SetPause(false);
            if (show_on_esc) KeyListener.OnKeyPressed -= onKey;
        }

        protected override void OnApplicationPause(bool pause)
        {
            if (pause && !ignore_application_pause) PauseManager.SetPause(true);
        }

        void OnPause(bool pause)
        {
            // Pause changes made while a fullscreen ad is up neither open nor close the panel.
            if (!AdsInterop.isFullscreenAdVisible) ShowPannel(pause, true);
        }

        void OnKey(KeyCode key)
        {
            if (key == KeyCode.Escape) PauseManager.TogglePause();
        }

        protected override void OnBlockerClick() => PauseManager.SetPause(false);

        public override void ShowPannel(bool param, bool use_tween)
        {
            base.ShowPannel(param, use_tween);
            // Read once, before the first change, so the value restored is the device's own. If
            // that is already NeverSleep, nothing is touched.
            if (defaultSleepTimeout == NotReadYet) defaultSleepTimeout = Screen.SleepTimeout;
            if (defaultSleepTimeout != Screen.NeverSleep) Screen.SleepTimeout = param ? Screen.NeverSleep : defaultSleepTimeout;
        }
    }
}
