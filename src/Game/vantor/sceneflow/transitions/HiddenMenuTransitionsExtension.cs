using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// The developer menu's transitions block. Nothing in the game runs a simulated transition, so this is
    /// where both kinds can be watched: one covering an interstitial, one acting as a move to a test screen
    /// for the scene offers. The line below the buttons tells when the screen-changed callback came.
    /// </summary>
    public static class HiddenMenuTransitionsExtension
    {
        public const string TestScreenName = "TestScreen";
        public const float textLabelHeight = 32f;
        public const float controlLineHeight = 75f;

        [HiddenMenuExtension(HiddenMenuExtension.GUIBlock, priority = -50)]
        public static float OnCreateMenu(RectTransform parent, float contentHeight)
        {
            float h = contentHeight;
            CanvasConstructor.AddText("- - - TRANSITIONS - - -", parent, textLabelHeight, h).Color = Engine.Color.White;
            h += textLabelHeight;

            var row = CanvasConstructor.AddHorizontal(parent, controlLineHeight, h);
            row.SceneObject.Name = "TransitionsScope";
            h += controlLineHeight;
            var status = CanvasConstructor.AddText(string.Empty, parent, textLabelHeight, h);
            status.SceneObject.Name = "SimulationStatus";
            status.Color = Engine.Color.White;
            h += textLabelHeight;

            var showAds = CanvasConstructor.AddToggle(row, "Show ads", true, null);
            showAds.SceneObject.Name = "ShowAds";
            // The menu may have been closed by the time the screen is uncovered.
            Action transitionDone = () => { if (status != null) status.Text = "Screen changed after the simulated transition"; };
            Action screenDone = () => { if (status != null) status.Text = "Screen changed after " + TestScreenName; };
            CanvasConstructor.AddButton(row, "Simulate transition", () =>
            {
                status.Text = string.Empty;
                SceneLoader.SimulateTransition(transitionDone, showAds.IsOn);
            }).SceneObject.Name = "SimulateTransition";
            CanvasConstructor.AddButton(row, "Simulate screen", () =>
            {
                status.Text = string.Empty;
                SceneLoaderBase.SimulateTransition(TestScreenName, screenDone);
            }).SceneObject.Name = "SimulateScreen";
            return h;
        }
    }
}
