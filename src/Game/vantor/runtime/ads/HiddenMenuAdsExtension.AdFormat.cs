/*
 * Turns advertisement events into the texts one format shows on the ads page. The page creates the
 * object and assigns its three widgets before it hooks up any event, since the handlers write to
 * them unchecked. A show runs through OnShown, perhaps OnCompleted, then OnClosed, with
 * completeCalled carrying the result between them.
 */
using Engine.UI;
using Platform.Ads;

namespace Vantor
{
    public sealed partial class HiddenMenuAdsExtension
    {
        /// <summary>One format's status lines on the ads page.</summary>
        public sealed class AdFormat
        {
            public readonly AdUnitType type;
            /// <summary>
            /// Cleared at each show, so a reward earned earlier can't count for the next one.
            /// </summary>
            public bool completeCalled;
            public Label adStatus;
            public InputField lastAdNetwork;
            public Label adReadyInfo;

            public AdFormat(AdUnitType type) => this.type = type;

            public string Name => type.ToString();

            public void OnLoaded() => adReadyInfo.Text = "Ready";

            public void OnLoadFailed(string error) => adReadyInfo.Text = "Failed: " + error;

            public void OnShown()
            {
                completeCalled = false;
                adStatus.Text = "Visible";
            }

            public void OnShown(AdImpression impression)
            {
                OnShown();
                var network = impression.NetworkName;
                // Network "Net" with creative "42" reads "Net(42)"; without a creative it stays
                // "Net".
                if (!string.IsNullOrEmpty(impression.CreativeIdentifier)) network += "(" + impression.CreativeIdentifier + ")";
                UpdateLastNetwork(network);
            }

            public void OnShowFailed(string error) => adStatus.Text = "Show failed: " + error;

            public void OnClick() => adStatus.Text = "Clicked";

            public void OnCompleted()
            {
                completeCalled = true;
                adStatus.Text = "Completed";
            }

            public void OnClosed()
            {
                // Only the rewarded format can fail here: closing without a prior OnCompleted
                // reads "Reward failed".
                if (type == AdUnitType.Rewarded) adStatus.Text = completeCalled ? "Reward received" : "Reward failed";
                else adStatus.Text = "Completed";
            }

            public void UpdateLastNetwork(string network) => lastAdNetwork.Text = string.IsNullOrEmpty(network)
                ? "Last " + Name + " information not found"
                : "Last " + Name + ": " + network;
        }
    }
}
