using System.Collections;

namespace Vantor
{
    public static partial class AdsManager
    {
        /// <summary>
        /// Holds a scene transition while the user is asked for consent: the load waits until
        /// <see cref="OnConsent"/>, which then builds the ads manager with the answer known.
        /// </summary>
        public sealed class PauseSceneLoadingToConsent : ILoadable
        {
            public string identifier => "UserConsentDialog";

            public bool isDone { get; private set; }

            public float progress => 0.2f;

            public string GetProgressBytesString() => string.Empty;

            public IEnumerator GetEnumerator()
            {
                while (!isDone) yield return null;
            }

            public void OnConsent()
            {
                isDone = true;
                try
                {
                    CreateManager();
                }
                catch (Exception e)
                {
                    Utils.LogException(e, "Init Ads Manager");
                }
            }

            public void Dispose() { }
        }
    }
}
