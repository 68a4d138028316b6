using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Hud;

namespace Game.Content;

/// <summary>The countdown to the next cataclysm (top centre) and the warning banner (upper middle).</summary>
public static class CataclysmHudTemplates
{
    public const string CataclysmTimerUIPrefab = "HUD/CataclysmTimerUI";
    public const string CataclysmUIViewPrefab = "HUD/CataclysmUIView";

    public static readonly Vector2 BannerSize = new(410f, 140f);

    public static void Register()
    {
        Templates.Register(CataclysmTimerUIPrefab, BuildTimer);
        Templates.Register(CataclysmUIViewPrefab, BuildBanner);
    }

    private static SceneObject BuildTimer()
    {
        var root = Element("CataclysmTimer", null, new Vector2(0.5f, 1f), new Vector2(220f, 80f), new Vector2(0f, -60f));
        var container = Element("Container", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(220f, 80f), Vector2.Zero);
        var background = container.AddComponent<Image>();
        background.Color = new Color(0f, 0f, 0f, 0.45f);
        var text = Element("TimerText", container.Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 70f), Vector2.Zero);
        var label = text.AddComponent<Label>();
        label.FontSize = 44;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Text = "01:00";
        var view = root.AddComponent<CataclysmTimerUI>();
        view._container = container;
        view.timerText = label;
        return root;
    }

    private static SceneObject BuildBanner()
    {
        // The banner pulses to 1.4 times its size: narrow enough that even then it stays between the
        // parts panel's hider on the left and the booster column on the right. A warning takes two lines
        // and shrinks to fit rather than run under them.
        var root = Element("CataclysmWarning", null, new Vector2(0.5f, 0.7f), BannerSize, Vector2.Zero);
        var text = Element("WarningText", root.Transform, new Vector2(0.5f, 0.5f), BannerSize, Vector2.Zero);
        var label = text.AddComponent<Label>();
        label.FontSize = 56;
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 22;
        label.ResizeTextMaxSize = 56;
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.FromHex("#FF3B30");
        label.FontStyle = FontStyle.Bold;
        root.AddComponent<CataclysmUIView>().warningText = label;
        return root;
    }

    private static SceneObject Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position)
    {
        var obj = new SceneObject(name, parent);
        var rt = obj.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return obj;
    }
}
