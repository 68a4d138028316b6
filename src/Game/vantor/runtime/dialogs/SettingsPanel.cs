namespace Vantor
{
    /// <summary>The settings panel: a dialogue panel whose visibility event goes by the settings' name.</summary>
    public class SettingsPanel : DialoguePanel
    {
        public event Action<bool> OnSettingsShown
        {
            add => OnVisibleChanged += value;
            remove => OnVisibleChanged -= value;
        }
    }
}
