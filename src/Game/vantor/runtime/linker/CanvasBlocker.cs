namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.CanvasBlocker"/>.</summary>
    public sealed class CanvasBlocker : Vantor.CanvasBlocker
    {
        public LinkerWarning linkerWarning;
    }
}
