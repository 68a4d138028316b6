namespace Vantor.Audio
{
    /// <summary>Marks an integer field as holding a sound-group index.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class AudioGroupIndexAttribute : Attribute { }
}
