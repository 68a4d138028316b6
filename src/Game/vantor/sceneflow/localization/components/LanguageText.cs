namespace Vantor.Localization
{
    /// <summary>Names a text by alias; it carries no behaviour.</summary>
    public class LanguageText : Engine.SceneComponent
    {
        public enum AliasNames
        {
            play_btn = 0,
        }

        public AliasNames alias;
    }
}
