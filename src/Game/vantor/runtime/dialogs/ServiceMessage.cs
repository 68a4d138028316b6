using System.Numerics;
using Engine;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// The toast on the service canvas, made once from the object template "ServiceMessage": a text at one of
    /// nine screen positions that hides itself after a time of game time. Without its template the toast is
    /// empty and every call does nothing.
    /// </summary>
    public class ServiceMessage : AgentObject<ServiceMessage>
    {
        public const string template_path = "ServiceMessage";

        public Label message;
        public bool is_empty_template;

        static readonly Action hideCurrent = HideCurrent;
        static Routine pendingHide;

        public static ServiceMessage Show(string message, float duration)
        {
            if (agent == null && !CheckUIAgent(template_path, false))
            {
                ServiceContainer.AddComponent<ServiceMessage>().is_empty_template = true;
                return agent;
            }
            var toast = agent;
            if (toast.is_empty_template) return toast;
            toast.SceneObject.SetActive(true);
            toast.SetMessage(message);
            CancelPendingHide();
            if (duration > 0f) pendingHide = DelayedCallHandler.DelayedCallScaled(hideCurrent, duration, true);
            return toast;
        }

        /// <summary>Hides the toast after <paramref name="delay"/> seconds of game time, or at once.</summary>
        public static void Hide(float delay)
        {
            if (agent == null || agent.is_empty_template) return;
            CancelPendingHide();
            if (delay > 0f) pendingHide = DelayedCallHandler.DelayedCallScaled(hideCurrent, delay, true);
            else agent.HideMessage();
        }

        /// <summary>Puts the toast at a screen position: 0 upper left, 1 upper centre ... 8 lower right.</summary>
        public ServiceMessage SetPosition(int anchor)
        {
            if (is_empty_template) return this;
            var point = new Vector2(anchor % 3 * 0.5f, 1f - anchor / 3 * 0.5f);
            var rt = GetComponent<RectTransform>();
            rt.Pivot = point;
            rt.AnchorMin = point;
            rt.AnchorMax = point;
            return this;
        }

        public ServiceMessage SetAlligment(int anchor)
        {
            if (is_empty_template) return this;
            message.Alignment = (TextAnchor)anchor;
            return this;
        }

        public ServiceMessage SetMessage(string text)
        {
            if (is_empty_template) return this;
            message.Text = text;
            return this;
        }

        /// <summary>Switches the toast off; it is kept for the next message.</summary>
        public void HideMessage()
        {
            if (is_empty_template) return;
            SceneObject.SetActive(false);
        }

        static void HideCurrent()
        {
            pendingHide = null;
            if (agent != null) agent.HideMessage();
        }

        static void CancelPendingHide()
        {
            if (pendingHide == null) return;
            DelayedCallHandler.StopDelayedCall(pendingHide);
            pendingHide = null;
        }

        internal static void ResetStatics() => pendingHide = null;
    }
}
