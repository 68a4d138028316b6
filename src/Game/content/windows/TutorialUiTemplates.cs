/*
 * Registers three builders as templates and then links the results into the UI factory's static
 * data, which is how the factory gets at them. The window goes into the data's list under an
 * identifier made here in code, whereas the overlay and the finger each fill a dedicated field.
 * The builders only lay out widgets and fill component fields. Register has to run before anything
 * looks these screens up in that data.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.Content;

/// <summary>
/// The tutorial's screens: the window on how a round is won, the shoot tutorial's overlay and the finger that
/// pulses on the ability button. Adds them to the UI factory's configuration; runs after the window templates.
/// </summary>
public static class TutorialUiTemplates
{
    public const string WindowName = "TutorialWindow";
    public const string ShootOverlay = "TutorialShootWindow";
    public const string Finger = "TouchFinger";

    private static readonly Engine.Color Gold = new(1f, 0.8f, 0.2f);

    /// <summary>
    /// Meant to run once: the window entry is appended to the list without a check for an earlier
    /// one, so a second call would add another.
    /// </summary>
    public static void Register()
    {
        var window = Templates.Register(WindowName, BuildWindow);
        var overlay = Templates.Register(ShootOverlay, BuildShootOverlay);
        var finger = Templates.Register(Finger, BuildFinger);
        var data = Resources.Load<UIFactoryStaticData>(UIFactoryStaticData.ResourcePath);
        // Without the factory data the three templates stay registered by name, but no identifier
        // is made and nothing is linked.
        if (data == null)
            return;
        var identifier = ConfigAsset.Create<WindowIdentifier>(WindowName);
        // Publishing the identifier under the common folder lets other code load it by path, as
        // with any other window identifier. The list entry below holds the same instance.
        Resources.Register(WindowTemplates.WindowIdentifiersFolder + "/" + WindowName, identifier);
        data.windows.Add(new IdToWindowContainer { Id = identifier, Window = window });
        data.TutorialShootWindow = overlay;
        data._TouchFinger = finger;
    }

    private static SceneObject BuildWindow()
    {
        var rt = UiBuild.WindowRoot(WindowName, out var so);
        var window = so.AddComponent<TutorialWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(900f, 560f));
        UiBuild.Label("Title", panel, "HOW TO WIN", 60, new Vector2(0f, 205f), new Vector2(820f, 80f)).Color = Gold;
        // The last argument is the middle of a two-row block: 105 puts the rows at 125 and 85.
        // Blocks are 90 apart, which leaves 50 units between one block's second row and the next
        // one's first.
        Line(panel, "Line1", "Collect all five parts of your own kind:", "two arms, two legs and a body.", 105f);
        Line(panel, "Line2", "Walk up to a part and press E", "(or the hand button) to take it.", 15f);
        Line(panel, "Line3", "Cataclysms sweep the island now and then:", "climb a high corner to escape them!", -75f);
        UiBuild.Label("Line4", panel, "All five worn? Run to the golden finish!", 30, new Vector2(0f, -145f), new Vector2(820f, 44f)).Color = Gold;
        window.closeButton = UiBuild.Button("CloseButton", panel, "GOT IT!", UiBuild.Primary, new Vector2(0f, -220f), new Vector2(300f, 90f), 38);
        return so;
    }

    private static void Line(RectTransform panel, string name, string first, string second, float y)
    {
        UiBuild.Label(name, panel, first, 30, new Vector2(0f, y + 20f), new Vector2(820f, 40f));
        // The suffix keeps the two labels' names distinct, for example "Line1" and "Line1b".
        UiBuild.Label(name + "b", panel, second, 30, new Vector2(0f, y - 20f), new Vector2(820f, 40f)).Color = new Engine.Color(0.8f, 0.85f, 0.95f);
    }

    // A banner below the timer, between the side panels, that leaves the bot in view and lets every click through.
    private static SceneObject BuildShootOverlay()
    {
        var so = new SceneObject(ShootOverlay);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        // Both anchors are at the top centre, so the banner keeps its distance from the top edge
        // at any screen height.
        var banner = UiBuild.Element("Banner", rt, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(700f, 140f));
        var bannerImage = banner.AddComponent<Image>();
        bannerImage.Sprite = Sprite.Rounded(28f);
        // The with expression yields a changed copy, so the shared panel colour keeps its own
        // alpha.
        bannerImage.Color = UiBuild.PanelColor with { A = 0.9f };
        bannerImage.RaycastTarget = false;
        UiBuild.Label("Title", banner, "SHOOT THE BOT!", 52, new Vector2(0f, 25f), new Vector2(660f, 64f)).Color = Gold;
        UiBuild.Label("Hint", banner, "Press F or tap the flashing button", 30, new Vector2(0f, -35f), new Vector2(660f, 44f));
        // The overlay's root is built inactive, so whoever shows it has to activate it.
        so.SetActive(false);
        return so;
    }

    private static SceneObject BuildFinger()
    {
        var so = new SceneObject(Finger);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(120f, 120f);
        var finger = so.AddComponent<TouchFinger>();
        // Everything visible hangs under this child, so scaling it pulses halo, arrow and word
        // together while the root keeps its own scale.
        var pulse = UiBuild.Centered("FingerImage", rt, Vector2.Zero, new Vector2(120f, 120f));
        var halo = UiBuild.Centered("Halo", pulse, Vector2.Zero, new Vector2(190f, 190f)).AddComponent<Image>();
        // A radius of 95 is half of the 190-unit side, which turns the square into a circle.
        halo.Sprite = Sprite.Rounded(95f);
        halo.Color = Gold with { A = 0.4f };
        halo.RaycastTarget = false;
        // The arrow spans 100 to 180 above the centre, just clear of the halo's edge at 95, and
        // the pill starts above it at 187.
        var pointer = UiBuild.Centered("Pointer", pulse, new Vector2(0f, 140f), new Vector2(80f, 80f)).AddComponent<Image>();
        pointer.Sprite = Sprite.Icon("arrow_down");
        pointer.Color = Gold;
        pointer.RaycastTarget = false;
        // Gold alone is lost on the grass: the word sits on a dark pill.
        var pill = UiBuild.Centered("TapPill", pulse, new Vector2(0f, 215f), new Vector2(130f, 56f)).AddComponent<Image>();
        pill.Sprite = Sprite.Rounded(28f);
        pill.Color = UiBuild.PanelColor with { A = 0.9f };
        pill.RaycastTarget = false;
        UiBuild.Label("Tap", pill.RectTransform, "TAP!", 36, Vector2.Zero, new Vector2(120f, 50f)).Color = Gold;
        finger._fingerImage = pulse;
        // At this scale the 120-unit child shrinks to 96; depth stays at 1 because the image is
        // flat.
        finger._finishScale = new Vector3(0.8f, 0.8f, 1f);
        return so;
    }
}
