using System.Collections;
using Platform.Device;

namespace Vantor
{
    /// <summary>
    /// A routine step that holds until the device has a usable connection, showing the waiting panel
    /// meanwhile (or, on mobile data when Wi-Fi only was asked for, the Wi-Fi question). Polled once a frame.
    /// </summary>
    public sealed class WaitAllowInternet : IEnumerator
    {
        /// <summary>When true a mobile-data connection does not count; for this run only.</summary>
        public static bool isUseWiFiOnly;

        const byte Unseen = 255;

        public Func<bool> IsStillWaitReachable;
        public Func<bool> isDisplayDialog;
        public byte currentReachability = Unseen;
        public WarningPanel panel;

        public bool dialogVisible { get; private set; }

        public WaitAllowInternet(Func<bool> IsStillWaitReachable = null, Func<bool> isDisplayDialog = null)
        {
            this.IsStillWaitReachable = IsStillWaitReachable;
            this.isDisplayDialog = isDisplayDialog;
        }

        public object Current => null;

        public void Reset() { }

        /// <summary>One poll: false once the wait is over.</summary>
        public bool MoveNext()
        {
            var state = DeviceInfo.Current.InternetReachability;
            if (state == NetworkReachability.ReachableViaLocalAreaNetwork
                || state == NetworkReachability.ReachableViaCarrierDataNetwork && !isUseWiFiOnly)
            {
                HideMessage();
                return false;
            }
            if (IsStillWaitReachable != null && !IsStillWaitReachable())
            {
                HideMessage();
                return false;
            }
            if ((byte)state != currentReachability)
            {
                currentReachability = (byte)state;
                HideMessage();
                return true;
            }
            if (isDisplayDialog != null && !isDisplayDialog())
            {
                HideMessage();
                return true;
            }
            if (dialogVisible) return true;
            ShowDialog(state);
            return true;
        }

        void ShowDialog(NetworkReachability state)
        {
            bool russian = Languages.GetLanguage() == Languages.Language.Russian;
            if (state == NetworkReachability.ReachableViaCarrierDataNetwork)
            {
                bool useWiFi = true;
                panel = WarningPanel.Show(russian ? "Рекомендуется использовать только сеть WiFi" : "Recommended to use WiFi only", true, true)
                    .SetToggle(russian ? "Использовать WiFi сеть" : "Using WiFi only", on => useWiFi = on, true)
                    // The panel's own buttons clear the flag too: otherwise the wait would hold with nothing shown.
                    .OnAccept(() => { isUseWiFiOnly = useWiFi; Forget(); }, true)
                    .OnCancel(() => { isUseWiFiOnly = false; Forget(); }, true);
            }
            else
            {
                panel = WarningPanel.Show(LangTextWaitNetworcConnection(), true, true).SetEndlessProgress(true);
            }
            dialogVisible = true;
        }

        void Forget()
        {
            panel = null;
            dialogVisible = false;
        }

        public void HideMessage()
        {
            if (!dialogVisible) return;
            if (panel != null) panel.HideMessage();
            panel = null;
            dialogVisible = false;
        }

        public static string LangTextWaitNetworcConnection() =>
            Languages.GetLanguage() == Languages.Language.Russian ? "Ожидание сетевого подключения" : "Waiting for network connection";
    }
}
