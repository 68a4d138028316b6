namespace Vantor.Localization
{
    /// <summary>A text file kept in the resource folders, such as a language's text table.</summary>
    public sealed class TextResource : Engine.ConfigAsset
    {
        public string text = string.Empty;
    }
}
