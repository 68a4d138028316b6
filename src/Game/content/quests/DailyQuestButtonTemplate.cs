using System.Numerics;
using Engine;
using Engine.UI;
using Game.Core;
using Game.QuestsModule.Buttons;

namespace Game.Content;

/// <summary>The HUD's quests button with its claim badge and the hint's finger, top left of the screen.</summary>
public static class DailyQuestButtonTemplate
{
    public const string Name = "DailyQuestButton";

    public static Template Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var so = new SceneObject(Name);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(0f, 1f);
        rt.SizeDelta = new Vector2(150f, 150f);
        rt.AnchoredPosition = new Vector2(100f, -230f);
        var image = so.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(28f);
        image.Color = new Engine.Color(0.95f, 0.55f, 0.15f);
        var button = so.AddComponent<Button>();
        var label = UiBuild.Label("Label", rt, "QUESTS", 30, Vector2.Zero, new Vector2(130f, 60f));
        label.FontStyle = FontStyle.Bold;

        var badge = UiBuild.Centered("Badge", rt, new Vector2(62f, 62f), new Vector2(46f, 46f));
        var badgeImage = badge.AddComponent<Image>();
        badgeImage.Sprite = Sprite.Rounded(23f);
        badgeImage.Color = UiBuild.Danger;
        badgeImage.RaycastTarget = false;
        UiBuild.Label("Mark", badge, "!", 32, Vector2.Zero, new Vector2(40f, 40f));
        badge.SceneObject.SetActive(false);

        var target = UiBuild.Centered("FingerTarget", rt, new Vector2(160f, -20f), new Vector2(10f, 10f));
        var finger = UiBuild.Centered("Finger", rt, new Vector2(120f, -20f), new Vector2(76f, 60f));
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
        quests._premiumDailyTaskIdentifier = new[] { Resources.Load<WindowIdentifier>(WindowTemplates.WindowIdentifiersFolder + "/" + DailyQuestsWindowTemplate.WindowName) };
        return so;
    }
}
