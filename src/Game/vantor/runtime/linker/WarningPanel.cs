namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.WarningPanel"/>.</summary>
    public sealed class WarningPanel : Vantor.WarningPanel
    {
    }
}
