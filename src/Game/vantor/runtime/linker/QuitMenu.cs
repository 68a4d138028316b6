namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.QuitMenu"/>.</summary>
    public sealed class QuitMenu : Vantor.QuitMenu
    {
        public LinkerWarning linkerWarning;
    }
}
