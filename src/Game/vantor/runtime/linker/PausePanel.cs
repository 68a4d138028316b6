namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.PausePanel"/>.</summary>
    public sealed class PausePanel : Vantor.PausePanel
    {
        public LinkerWarning linkerWarning;
    }
}
