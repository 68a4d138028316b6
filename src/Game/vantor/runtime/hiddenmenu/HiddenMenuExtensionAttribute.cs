namespace Vantor
{
    /// <summary>Marks a public static method that the developer menu calls to add its controls.</summary>
    [AttributeUsage(AttributeTargets.Method)]
    public sealed class HiddenMenuExtensionAttribute : Attribute
    {
        public readonly HiddenMenuExtension type;

        public int priority { get; set; }

        public HiddenMenuExtensionAttribute(HiddenMenuExtension type) => this.type = type;
    }
}
