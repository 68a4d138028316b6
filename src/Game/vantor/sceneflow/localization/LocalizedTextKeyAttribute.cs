namespace Vantor.Localization
{
    /// <summary>Marks a field that holds a text key, for the editor's key picker; nothing reads it at run time.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class LocalizedTextKeyAttribute : Attribute
    {
    }
}
