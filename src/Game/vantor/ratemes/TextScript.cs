/*
 * Fills the label on its own object at each enabling, so a language change appears at the next
 * showing, not while the text is open.
 */
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>The dialogue's text, localised when it is shown.</summary>
    public sealed class TextScript : SceneComponent
    {
        public string localizationKey = RateMeModule.dialogueKey;

        protected override void OnEnable()
        {
            var label = GetComponent<Label>();
            if (label != null) label.Text = RateMeModule.GetLocalisedText(localizationKey);
        }
    }
}
