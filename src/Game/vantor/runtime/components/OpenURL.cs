using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>A button that opens a web page, with its own page for iOS when one is given.</summary>
    public sealed class OpenURL : PointerClickBase
    {
        public const string MakerSite = "https://vantor.example";

        public string URL = MakerSite;
        public string overrideForIOS = string.Empty;

        protected override void Click(PointerEventData eventData) =>
            Application.OpenURL(!string.IsNullOrEmpty(overrideForIOS) && Application.Platform == RuntimePlatform.IPhonePlayer ? overrideForIOS : URL);
    }
}
