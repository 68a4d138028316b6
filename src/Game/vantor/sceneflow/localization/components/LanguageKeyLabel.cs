namespace Vantor.Localization
{
    /// <summary>
    /// The game's own label that shows the text of its key in the current language: the same rule as the
    /// maker's <see cref="LanguageTextKey"/>, kept as its own component for the game's screens.
    /// </summary>
    public class LanguageKeyLabel : LanguageTextKey
    {
    }
}
