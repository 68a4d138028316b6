using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.QuestsModule.Buttons;

namespace Game.Content;

/// <summary>
/// The HUD's quests button with its claim badge and the hint's finger. The UI factory puts it in the
/// left-hand button column, whose layout sizes it from its layout element like the other openers there.
/// </summary>
public static class DailyQuestButtonTemplate
{
    public const string Name = "DailyQuestButton";

    public static readonly Vector2 Size = new(180f, 64f);

    public static Template Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var so = new SceneObject(Name);
        var rt = so.AddComponent<RectTransform>();
        rt.SizeDelta = Size;
        var element = so.AddComponent<LayoutElement>();
        element.PreferredWidth = Size.X;
        element.PreferredHeight = Size.Y;
        var image = so.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(28f);
        image.Color = new Engine.Color(0.95f, 0.55f, 0.15f);
        var button = so.AddComponent<Button>();
        var label = UiBuild.Label("Label", rt, "Quests", 28, Vector2.Zero, Vector2.Zero);
        UiBuild.Stretch(label.RectTransform);
        label.FontStyle = FontStyle.Bold;

        var badge = UiBuild.Centered("Badge", rt, new Vector2(Size.X / 2f - 8f, Size.Y / 2f - 8f), new Vector2(36f, 36f));
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Sprite = Sprite.Rounded(18f);
        badgeImage.Color = UiBuild.Danger;
        badgeImage.RaycastTarget = false;
        UiBuild.Label("Mark", badge, "!", 26, Vector2.Zero, new Vector2(32f, 32f));
        badge.SceneObject.SetActive(false);

        // The finger points at the button from its right, the side away from the screen's edge.
        var target = UiBuild.Centered("FingerTarget", rt, new Vector2(Size.X / 2f + 80f, 0f), new Vector2(10f, 10f));
        var finger = UiBuild.Centered("Finger", rt, new Vector2(Size.X / 2f + 44f, 0f), new Vector2(76f, 60f));
        var fingerImage = finger.AddComponent<Image>();
        fingerImage.Sprite = Sprite.Rounded(18f);
        fingerImage.Color = new Engine.Color(1f, 0.9f, 0.35f);
        fingerImage.RaycastTarget = false;
        UiBuild.Label("Point", finger, "<<", 34, Vector2.Zero, new Vector2(70f, 50f)).Color = new Engine.Color(0.2f, 0.15f, 0.05f);
        finger.SceneObject.SetActive(false);

        var tutorial = so.AddComponent<DailyTaskButtonTutorial>();
        tutorial._fingerImage = finger;
        tutorial._finishMoveTransform = target;

        var quests = so.AddComponent<DailyQuestButton>();
        quests.openButton = button;
        quests.selfInitialized = true;
        quests._tutorial = tutorial;
        quests._warningImage = badge.SceneObject;
        // By remote window type: 0 the plain quests, 1 the stars track.
        quests._premiumDailyTaskIdentifier = new[]
        {
            Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + DailyQuestsWindowTemplate.WindowName),
            Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + DailyQuestPremiumPanelTemplate.WindowName),
        };
        return so;
    }
}
