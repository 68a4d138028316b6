using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Content;

/// <summary>
/// The right-hand column of booster and menu buttons, and the rewarded container behind it.
/// </summary>
public static class RightPanelTemplates
{
    public const string MenuButtonsHolder = "MenuButtonsHolder";
    public const string RewardedContainer = "RewardedContainer";

    public static void Register()
    {
        Templates.Register(MenuButtonsHolder, BuildHolder);
        Templates.Register(RewardedContainer, BuildContainer);
    }

    private static SceneObject BuildHolder()
    {
        var so = new SceneObject(MenuButtonsHolder);
        var rt = so.AddComponent<RectTransform>();
        rt.AnchorMin = new Vector2(1f, 0.5f);
        rt.AnchorMax = new Vector2(1f, 0.5f);
        rt.Pivot = new Vector2(1f, 0.5f);
        rt.AnchoredPosition = new Vector2(-20f, 40f);
        rt.SizeDelta = new Vector2(120f, 480f);
        var layout = so.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 10f;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        return so;
    }

    private static SceneObject BuildContainer()
    {
        var so = new SceneObject(RewardedContainer);
        var rt = so.AddComponent<RectTransform>();
        UiBuild.Stretch(rt);
        return so;
    }
}
