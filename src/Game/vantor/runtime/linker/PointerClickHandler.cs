namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.PointerClickHandler"/>.</summary>
    public sealed class PointerClickHandler : Vantor.PointerClickHandler
    {
        public LinkerWarning linkerWarning;
    }
}
