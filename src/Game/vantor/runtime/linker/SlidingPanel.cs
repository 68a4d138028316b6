namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.Localization.SlidingPanel"/>.</summary>
    public sealed class SlidingPanel : Vantor.Localization.SlidingPanel
    {
        public LinkerWarning linkerWarning;
    }
}
