namespace Vantor
{
    /// <summary>Marks a scene offer (with a parameterless constructor) that the loader creates into its registry on first use.</summary>
    [AttributeUsage(AttributeTargets.Class, Inherited = false)]
    public sealed class InitializeSceneOffer : Attribute
    {
    }
}
