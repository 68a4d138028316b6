/*
 * Builds two separate object trees: the victory window and the square button offered in it. Build
 * leaves the button row empty and hands the window component the button template and the row's
 * transform, so buttons can be added at run time.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Windows.WinWindow;

namespace Game.Content;

/// <summary>The victory window with a row for the next-character buttons, and that button.</summary>
internal static class WinWindowTemplate
{
    public static SceneObject Build(Template nextGameButton)
    {
        var rt = UiBuild.WindowRoot("WinWindow", out var so);
        var window = so.AddComponent<WinWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(1000f, 520f));
        // Positions count from the panel's centre, whose edges lie at ±260 vertically. The title
        // spans 115 to 225, the subtitle 50 to 110 and the row -170 to 10, so none overlap.
        UiBuild.Label("Title", panel, "YOU WIN!", 80, new Vector2(0f, 170f), new Vector2(800f, 110f)).Color = new Engine.Color(1f, 0.85f, 0.3f);
        UiBuild.Label("Subtitle", panel, "Choose your next character", 36, new Vector2(0f, 80f), new Vector2(800f, 60f));
        var row = UiBuild.Centered("Buttons", panel, new Vector2(0f, -80f), new Vector2(940f, 180f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = ButtonSpacing;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the buttons keep their preferred size and stay grouped in the
        // middle, however few there are.
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        window.buttonPrefab = nextGameButton;
        window.buttonsParent = row.Transform;
        return so;
    }

    // Eight kinds are offered after an episode: eight buttons and their gaps fit the row's 940 units.
    public const float ButtonSize = 104f;
    /// <summary>
    /// Eight buttons take 8 × 104 + 7 × 12 = 916 units; a ninth would need 1032 and overflow the
    /// row.
    /// </summary>
    public const float ButtonSpacing = 12f;

    public static SceneObject BuildNextGameButton()
    {
        var so = new SceneObject("NextGameButton");
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = ButtonSize;
        element.PreferredHeight = ButtonSize;
        var background = so.AddComponent<Image>();
        background.Sprite = Sprite.Rounded(20f);
        background.Color = UiBuild.Secondary;
        var component = so.AddComponent<NextGameButton>();
        component.button = so.AddComponent<Button>();
        var face = UiBuild.Centered("Face", rt, Vector2.Zero, new Vector2(ButtonSize - 20f, ButtonSize - 20f)).AddComponent<Image>();
        // The face covers most of the button, so it must let clicks through to the background.
        face.RaycastTarget = false;
        component.image = face;
        return so;
    }
}
