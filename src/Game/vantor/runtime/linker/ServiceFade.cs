namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.ServiceFade"/>.</summary>
    public sealed class ServiceFade : Vantor.ServiceFade
    {
    }
}
