namespace Vantor
{
    /// <summary>
    /// The modal system panel on the service canvas, made from the object template "WarningPanel". Above the
    /// screen fader it is the canvas's last child, below it the first.
    /// </summary>
    public sealed class WarningPanel : AgentObject<WarningPanel>
    {
        public const string TemplateName = "WarningPanel";

        /// <summary>Shows the panel with the no-connection message; null when its template is missing.</summary>
        public static WarningPanel ShowNoConnection(bool layer_above_fade, bool isOrderedView)
        {
            if (!CheckUIAgent(TemplateName, !layer_above_fade)) return null;
            if (layer_above_fade) agent.Transform.SetAsLastSibling();
            return agent;
        }
    }
}
