/*
 * Ties a toggle to one language: Awake hides it when the language is not available, otherwise
 * marks the current one and then listens for changes.
 */
using Engine;
using Engine.UI;

namespace Vantor.Localization
{
    /// <summary>A toggle that picks one language; switching it off never changes the language.</summary>
    public class LangToggle : SceneComponent
    {
        public Languages.Language lang;
        Toggle toggle;

        protected override void Awake()
        {
            if (!Languages.IsAvailable(lang))
            {
                SceneObject.SetActive(false);
                return;
            }
            toggle = GetComponent<Toggle>();
            if (toggle == null) return;
            // Set before the listener is added, so marking the current language doesn't call
            // SetLanguage.
            if (lang == Languages.GetLanguage()) toggle.IsOn = true;
            toggle.OnValueChanged.AddListener(OnValueChanged);
        }

        protected override void OnDestroy()
        {
            // The field is still null when Awake left early, so there is nothing to remove.
            if (toggle != null) toggle.OnValueChanged.RemoveListener(OnValueChanged);
        }

        public void OnValueChanged(bool enabled)
        {
            if (enabled) Languages.SetLanguage(lang);
        }
    }
}
