namespace Vantor.Linker
{
    /// <summary>The placeable form of <see cref="Vantor.Localization.LanguageTextKey"/>.</summary>
    public sealed class LanguageTextKey : Vantor.Localization.LanguageTextKey
    {
        public LinkerWarning linkerWarning;
    }
}
