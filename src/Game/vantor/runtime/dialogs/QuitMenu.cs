using Engine;

namespace Vantor
{
    /// <summary>Asks before quitting when Escape is pressed; Escape again, cancel or a click beside the question closes it.</summary>
    public class QuitMenu : SceneComponent
    {
        public string localizationKey = "quit_dialogue";
        public string defaultMessage = "Do you want to quit ?";
        public WarningPanel panel;

        Action<KeyCode> onKey;
        static readonly Action quit = Application.Quit;

        protected override void Awake() => onKey = ShowQuitDialogue;

        protected override void OnEnable() => KeyListener.AddKey(KeyCode.Escape, onKey);

        protected override void OnDisable() => KeyListener.OnKeyPressed -= onKey;

        public void ShowQuitDialogue(KeyCode key)
        {
            if (key == KeyCode.Escape) ShowQuitDialogue();
        }

        public void ShowQuitDialogue()
        {
            // While the question fades out the reference is kept, so a press then does nothing.
            if (panel != null)
            {
                panel.HideMessage();
                return;
            }
            panel = WarningPanel.Show(LocalizationManager.GetString(localizationKey, defaultMessage), false, true)
                .OnAccept(quit, false)
                .OnCancel(null, true)
                .OnFadeClick(null, true);
        }

        public void HideDialogue()
        {
            if (panel == null) return;
            panel.HideMessage();
            panel = null;
        }
    }
}
