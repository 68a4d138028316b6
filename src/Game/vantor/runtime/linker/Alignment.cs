namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.Alignment"/>.</summary>
    public sealed class Alignment : Vantor.Alignment
    {
        public LinkerWarning linkerWarning;
    }
}
