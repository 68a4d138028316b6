/*
 * Each public method builds one popup from scratch: it makes a window root, adds the window's
 * component, lays widgets out on a central panel, and stores in the component's fields those the
 * window has to reach later. The root's scene object is returned, with no listeners attached here.
 * Positions count from the panel's centre, so a change of panel size means moving the close button
 * as well.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Gameplay.World;
using Game.UI.Windows.Rewards;

namespace Game.Content;

/// <summary>The reward, ticket-bonus and change-character popups.</summary>
internal static class RewardWindowTemplates
{
    public static SceneObject BuildReward()
    {
        var rt = UiBuild.WindowRoot("RewardWindow", out var so);
        var window = so.AddComponent<RewardWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(640f, 520f));
        var icon = UiBuild.Centered("Icon", panel, new Vector2(0f, 110f), new Vector2(160f, 160f));
        window._iconImage = icon.AddComponent<Image>();
        // Name and description start empty and the icon gets no sprite, since all three depend on
        // the reward; the window receives references to them instead.
        window._nameText = UiBuild.Label("Name", panel, string.Empty, 40, new Vector2(0f, -10f), new Vector2(560f, 56f));
        window._descriptionText = UiBuild.Label("Description", panel, string.Empty, 26, new Vector2(0f, -70f), new Vector2(560f, 60f));
        window._rewardButton = UiBuild.Button("RewardButton", panel, "TAKE", UiBuild.Primary, new Vector2(0f, -180f), new Vector2(280f, 84f));
        // Anchored to the button's top-right corner, not its centre, so the badge stays in that
        // corner if the button is resized.
        var marker = UiBuild.Element("AdMarker", window._rewardButton.SceneObject.GetComponent<RectTransform>(), new Vector2(1f, 1f), new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(44f, 32f));
        var markerImage = marker.AddComponent<Image>();
        markerImage.Sprite = Sprite.Rounded(8f);
        markerImage.Color = new Engine.Color(1f, 0.8f, 0.1f);
        // Without this the badge would catch presses meant for the reward button under it.
        markerImage.RaycastTarget = false;
        UiBuild.Label("AD", marker, "AD", 20, Vector2.Zero, new Vector2(44f, 32f)).Color = Engine.Color.Black;
        // Despite the field's name this is the whole ad badge with its label, not the reward's
        // picture, which is _iconImage.
        window._rewardImage = marker.SceneObject;
        // With a 640 by 520 panel the corner is at (320, 260), so a 60-unit button centred at
        // (290, 230) sits flush in it.
        window.closeButton = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(290f, 230f), new Vector2(60f, 60f));
        return so;
    }

    public static SceneObject BuildTicketBonus()
    {
        var rt = UiBuild.WindowRoot("TicketBonusWindow", out var so);
        var window = so.AddComponent<TicketBonusWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(640f, 420f));
        UiBuild.Label("Title", panel, "Ticket bonus", 44, new Vector2(0f, 130f), new Vector2(560f, 60f));
        var ticketText = UiBuild.Label("TicketText", panel, "Bring a ticket to get the bonus", 30, new Vector2(0f, 20f), new Vector2(560f, 60f));
        // The hint starts hidden, and the window gets its scene object rather than the label, so
        // it can switch the whole line on.
        ticketText.SceneObject.SetActive(false);
        window.ticketText = ticketText.SceneObject;
        window.confirmButton = UiBuild.Button("ConfirmButton", panel, "GET", UiBuild.Primary, new Vector2(0f, -120f), new Vector2(280f, 84f));
        window.closeButton = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(290f, 180f), new Vector2(60f, 60f));
        return so;
    }

    public static SceneObject BuildChangeFizzet()
    {
        var rt = UiBuild.WindowRoot("ChangeFizzetWindow", out var so);
        var window = so.AddComponent<ChangeFizzetWindow>();
        var panel = UiBuild.Panel("Panel", rt, Vector2.Zero, new Vector2(620f, 480f));
        // Left of the close button in the top-right corner.
        UiBuild.Label("Title", panel, "Play as this character?", 38, new Vector2(-30f, 170f), new Vector2(440f, 56f));
        var image = UiBuild.Centered("FizzetImage", panel, new Vector2(0f, 30f), new Vector2(180f, 180f));
        window.fizzetImage = image.AddComponent<Image>();
        window.changeButton = UiBuild.Button("ChangeButton", panel, "CHANGE", UiBuild.Primary, new Vector2(0f, -160f), new Vector2(280f, 84f));
        window.closeButton = UiBuild.Button("CloseButton", panel, "X", UiBuild.Danger, new Vector2(270f, 200f), new Vector2(60f, 60f));
        // The arrow's lower edge is at -107 and the button's top at -118, a gap of 11 units that
        // leaves room for the bob's amplitude of 6.
        BobbingArrow(panel, new Vector2(0f, -90f));
        return so;
    }

    // Points the player at the window's one choice.
    private static void BobbingArrow(RectTransform parent, Vector2 at)
    {
        var arrow = UiBuild.Centered("Arrow", parent, at, new Vector2(34f, 34f));
        var image = arrow.AddComponent<Image>();
        image.Sprite = Sprite.Icon("arrow_down");
        image.Color = new Engine.Color(1f, 0.85f, 0.2f);
        image.RaycastTarget = false;
        // The component sits on the arrow itself and is given the arrow's own rect as the target
        // to move.
        var bob = arrow.SceneObject.AddComponent<ArrowBobber>();
        bob.target = arrow;
        bob.amplitude = 6f;
        bob.duration = 0.5f;
    }
}
