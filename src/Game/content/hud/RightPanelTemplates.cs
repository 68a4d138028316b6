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

    /// <summary>The side of one booster button in the column.</summary>
    public const float BoosterSize = 90f;

    /// <summary>How far the column moves down while the banner shows above it.</summary>
    public const float BannerClearance = 56f;

    public static void Register()
    {
        Templates.Register(MenuButtonsHolder, BuildHolder);
        Templates.Register(RewardedContainer, BuildContainer);
    }

    private static SceneObject BuildHolder()
    {
        var so = new SceneObject(MenuButtonsHolder);
        var rt = so.AddComponent<RectTransform>();
        // From the top-right corner down, ending clear of the jump button in the bottom-right corner.
        rt.AnchorMin = new Vector2(1f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(1f, 1f);
        rt.AnchoredPosition = new Vector2(-20f, -20f);
        rt.SizeDelta = new Vector2(BoosterSize, 450f);
        // The top-right banner of a round would cover the column's first button.
        so.AddComponent(new Game.Services.BannerOffsetAnimator
        {
            positionWithoutBanner = rt.AnchoredPosition,
            positionWithBanner = rt.AnchoredPosition + new Vector2(0f, -BannerClearance),
            bannerManager = Game.Core.ServiceLocator.Get<Game.Services.IBannerService>(),
        });
        var layout = so.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 30f;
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
