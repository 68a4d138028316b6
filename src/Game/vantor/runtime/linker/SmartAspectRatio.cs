namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.SmartAspectRatio"/>.</summary>
    public sealed class SmartAspectRatio : Vantor.SmartAspectRatio
    {
    }
}
