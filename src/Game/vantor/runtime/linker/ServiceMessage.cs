namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.ServiceMessage"/>.</summary>
    public sealed class ServiceMessage : Vantor.ServiceMessage
    {
    }
}
