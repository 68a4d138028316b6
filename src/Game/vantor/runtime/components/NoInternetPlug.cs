/*
 * Polls reachability while enabled and shows the plug when offline. The repeating handle doubles
 * as the sign that the check is running.
 */
using Engine;
using Engine.UI;
using Platform.Device;

namespace Vantor
{
    /// <summary>Covers a control with its plug while the device is offline, checking once a second.</summary>
    public sealed class NoInternetPlug : SceneComponent, IPointerDownHandler
    {
        public SceneObject plug;
        public bool forAssetBundlesOnly;
        Routine repeating;

        protected override void OnEnable()
        {
            // With asset bundles not allowed no check starts, and the null handle also turns off
            // OnPointerDown.
            if (forAssetBundlesOnly && !VantorSettings.AllowedAssetBundles()) return;
            // Sets the plug at once instead of leaving it stale for the first second.
            Refresh();
            repeating = DelayedCallHandler.InvokeRepeating(this, Refresh, 1f, false, false);
        }

        protected override void OnDisable()
        {
            if (repeating != null) DelayedCallHandler.StopDelayedCall(repeating);
            repeating = null;
        }

        static bool Offline => DeviceInfo.Current.InternetReachability == NetworkReachability.NotReachable;

        void Refresh()
        {
            if (plug != null) plug.SetActive(Offline);
        }

        public void OnPointerDown(PointerEventData eventData)
        {
            if (repeating == null || !Offline || EventSystem.Current == null) return;
            // Moves the selection to this object when it is pressed offline.
            EventSystem.Current.SetSelectedGameObject(SceneObject);
        }
    }
}
