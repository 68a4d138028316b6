using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Content;

/// <summary>The main menu's small touches: press feedback on every mode button, a pulse on the first episode, the version in a corner.</summary>
public static class MenuWidgets
{
    public const string VersionLabelName = "AppVersion";

    /// <param name="modeButtons">The menu's mode buttons, the first episode first.</param>
    public static void Decorate(RectTransform window, Button[] modeButtons)
    {
        for (int i = 0; i < modeButtons.Length; i++)
            modeButtons[i].SceneObject.AddComponent<TapTweenEffect>();

        // The first episode is where a new player should start: it calls for attention.
        var pulse = modeButtons[0].SceneObject.AddComponent<PulsUIObject>();
        pulse._isAutoStart = true;
        pulse._finishScale = new Vector3(0.92f);

        var version = UiBuild.Label(VersionLabelName, window, string.Empty, 22, Vector2.Zero, new Vector2(220f, 36f));
        version.RectTransform.AnchorMin = version.RectTransform.AnchorMax = version.RectTransform.Pivot = Vector2.Zero;
        version.RectTransform.AnchoredPosition = new Vector2(16f, 12f);
        version.Alignment = TextAnchor.MiddleLeft;
        version.Color = new Engine.Color(1f, 1f, 1f, 0.7f);
        version.SceneObject.AddComponent<AppVersionWidget>().textField = version;
    }
}
