using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>A button that opens the privacy policy, or the terms of use, from the settings; with no address set it hides itself.</summary>
    public sealed class OpenPolicyURL : PointerClickBase
    {
        public bool openTermsOfUse;

        public string Address()
        {
            var s = VantorSettings.settings;
            if (Application.Platform == RuntimePlatform.IPhonePlayer) return openTermsOfUse ? s.ios_terms_url : s.ios_policy_url;
            return openTermsOfUse ? s.android_terms_url : s.android_policy_url;
        }

        protected override void Start()
        {
            if (string.IsNullOrEmpty(Address())) SceneObject.SetActive(false);
        }

        protected override void Click(PointerEventData eventData) => Application.OpenURL(Address());
    }
}
