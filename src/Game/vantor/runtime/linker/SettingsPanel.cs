namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.DialoguePanel"/>.</summary>
    public sealed class SettingsPanel : Vantor.DialoguePanel
    {
        public LinkerWarning linkerWarning;
    }
}
