using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Windows.DeathPanel;

namespace Game.Content;

/// <summary>The death panel: a countdown ring with the seconds left, the rewarded respawn and the plain respawn.</summary>
internal static class DeathPanelTemplate
{
    public static SceneObject Build()
    {
        var so = new SceneObject("DeathPanelManager");
        var rootRt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rootRt);
        var manager = so.AddComponent<DeathPanelManager>();
        var panelRt = UiBuild.Element("Panel", rootRt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        panelRt.AddComponent<Image>().Color = UiBuild.Backdrop;
        UiBuild.Label("Title", panelRt, "YOU DIED!", 72, new Vector2(0f, 260f), new Vector2(800f, 100f)).Color = new Engine.Color(1f, 0.45f, 0.4f);
        var ring = UiBuild.Centered("Fill", panelRt, new Vector2(0f, 90f), new Vector2(200f, 200f)).AddComponent<Image>();
        // A disc: a radial fill of the plain square reads as a box with a wedge cut out.
        ring.Sprite = Sprite.Rounded(100f);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.Color = new Engine.Color(1f, 0.7f, 0.2f);
        ring.RaycastTarget = false;
        manager._fillAmountImage = ring;
        manager._timerText = UiBuild.Label("TimerText", panelRt, "5", 96, new Vector2(0f, 90f), new Vector2(180f, 130f));
        // The panel comes up while the player is pressing the stick or the ability and jump buttons: its
        // own buttons stand in the free column between them, so a press meant for those lands on nothing.
        manager._rewardButton = UiBuild.Button("RewardButton", panelRt, "KEEP PARTS (AD)", UiBuild.Primary, new Vector2(0f, -95f), new Vector2(340f, 100f), 34);
        manager._closeButton = UiBuild.Button("CloseButton", panelRt, "RESPAWN", UiBuild.Muted, new Vector2(0f, -215f), new Vector2(340f, 90f), 34);
        manager._panel = panelRt.SceneObject;
        return so;
    }
}
