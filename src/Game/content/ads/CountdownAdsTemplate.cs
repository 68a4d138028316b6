using System.Numerics;
using Engine;
using Engine.UI;
using Game.Services;

namespace Game.Content;

/// <summary>
/// The countdown-ads manager's template "CountdownAdsManager": the manager with one hidden ad-break panel
/// below it, a full-screen notice on a canvas of its own above the game's UI.
/// </summary>
public static class CountdownAdsTemplate
{
    public const string Name = "CountdownAdsManager";
    public const int SortingOrder = 200;

    public static Template Register() => Templates.Register(Name, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject(Name);
        var manager = root.AddComponent<CountdownAdsManager>();

        var panelObject = new SceneObject("AdBreakPanel", root.Transform);
        var rt = panelObject.AddComponent<RectTransform>();
        var canvas = UiBuild.ScreenCanvas(panelObject, SortingOrder);
        panelObject.AddComponent<Image>().Color = UiBuild.Backdrop;
        UiBuild.Label("Title", rt, "Ad break", 64, new Vector2(0f, 30f), new Vector2(800f, 90f));
        UiBuild.Label("Hint", rt, "An advertisement starts in a moment", 32, new Vector2(0f, -50f), new Vector2(900f, 50f));
        var panel = panelObject.AddComponent<AdBreakPanel>();
        panel._timeToAds = 3;
        panelObject.SetActive(false);

        manager._adPanels = new[] { panel };
        return root;
    }
}
