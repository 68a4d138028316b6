namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.DialoguePanel"/>.</summary>
    public sealed class DialoguePanel : Vantor.DialoguePanel
    {
        public LinkerWarning linkerWarning;
    }
}
