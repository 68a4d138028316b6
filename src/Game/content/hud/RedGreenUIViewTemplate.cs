using System.Numerics;
using Engine;
using Engine.UI;
using Game.Gameplay.World;

namespace Game.Content;

/// <summary>
/// The Red-Green-Light HUD: a tip and a big countdown in the middle before the line opens, then a light
/// banner at the top centre (left of the score panel) that reads green "GO!" or red "STOP!" at a glance,
/// and a red line across the screen for a shot runner.
/// </summary>
public static class RedGreenUIViewTemplate
{
    public const string Name = "RedGreenLightUIView";

    public static readonly Color GoColor = new(0.16f, 0.7f, 0.3f, 0.92f);
    public static readonly Color StopColor = new(0.86f, 0.16f, 0.18f, 0.92f);

    public static Template Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var so = new SceneObject(Name);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        var view = so.AddComponent<RedGreenUIView>();

        var prepare = Group("Prepare", rt);
        view.tipText = UiBuild.Label("Tip", prepare, "Run on green, freeze on red!", 44, new Vector2(0f, 120f), new Vector2(900f, 70f));
        view.tipText.FontStyle = FontStyle.Bold;
        view.countDownText = UiBuild.Label("CountDown", prepare, "3", 140, new Vector2(0f, 110f), new Vector2(300f, 170f));
        view.countDownText.FontStyle = FontStyle.Bold;
        view.countDownText.Color = new Color(1f, 0.86f, 0.3f);
        view.prepareParent = prepare.SceneObject;

        var main = Group("Main", rt);
        view.goPanel = Banner("GoPanel", main, "GO!", GoColor).SceneObject;
        view.stopPanel = Banner("StopPanel", main, "STOP!", StopColor).SceneObject;
        view.mainGameParent = main.SceneObject;

        var dead = UiBuild.Panel("DeadText", rt, new Vector2(0f, 110f), new Vector2(760f, 110f));
        var deadBack = dead.GetComponent<Image>();
        deadBack.Color = new Color(0.35f, 0.02f, 0.04f, 0.85f);
        deadBack.RaycastTarget = false;
        var deadLabel = UiBuild.Label("Text", dead, "YOU MOVED! ELIMINATED", 52, Vector2.Zero, new Vector2(720f, 90f));
        deadLabel.FontStyle = FontStyle.Bold;
        deadLabel.Color = new Color(1f, 0.75f, 0.75f);
        view.deadText = dead.SceneObject;

        view.prepareParent.SetActive(true);
        view.mainGameParent.SetActive(false);
        view.deadText.SetActive(false);
        return so;
    }

    private static RectTransform Group(string name, RectTransform parent)
    {
        var group = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        UiBuild.Stretch(group);
        return group;
    }

    // At the top centre, the place the cataclysm countdown holds in the episodes, clear of the score panel.
    private static RectTransform Banner(string name, RectTransform parent, string text, Color color)
    {
        var banner = UiBuild.Element(name, parent, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -54f), new Vector2(300f, 84f));
        var image = banner.AddComponent<Image>();
        image.Sprite = Sprite.Rounded(24f);
        image.Color = color;
        image.RaycastTarget = false;
        var label = UiBuild.Label("Text", banner, text, 56, Vector2.Zero, new Vector2(280f, 76f));
        label.FontStyle = FontStyle.Bold;
        banner.SceneObject.SetActive(false);
        return banner;
    }
}
