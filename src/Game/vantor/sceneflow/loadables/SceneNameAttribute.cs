namespace Vantor
{
    /// <summary>Marks a field that holds a scene name, for the authoring tools; nothing reads it at run time.</summary>
    [AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
    public sealed class SceneNameAttribute : Attribute
    {
    }
}
