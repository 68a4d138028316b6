using System.Numerics;
using Engine;
using Engine.UI;
using Vantor;

namespace Game.Content;

/// <summary>
/// The main menu's privacy-policy link, under the sound button. A link out of the game must not be pressed
/// by mistake through a full-screen ad or beside a system panel, so it is a static link of the ordered views:
/// it shows only while nothing else is up there. The menu never shows the banner, the only view below it.
/// </summary>
public static class MenuLinks
{
    public const string PolicyLinkName = "PolicyLink";

    public static void AddTo(RectTransform window)
    {
        var link = UiBuild.Button(PolicyLinkName, window, "Privacy policy", UiBuild.Muted, Vector2.Zero, new Vector2(210f, 46f), 22);
        var rt = link.GetComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 1f);
        rt.AnchoredPosition = new Vector2(125f, -112f);
        var so = link.SceneObject;
        so.AddComponent<OpenPolicyURL>();
        var group = so.AddComponent<CanvasGroup>();

        // The link registers when enabled, so its kind is set while it is off.
        so.SetActive(false);
        var view = so.AddComponent<ExternalLinkComponent>();
        view.is_static = true;
        view.OnExternalLinkShow = () => Show(group, true);
        view.OnExternalLinkHide = () => Show(group, false);
        so.SetActive(true);
    }

    static void Show(CanvasGroup group, bool visible)
    {
        group.Alpha = visible ? 1f : 0f;
        group.Interactable = visible;
        group.BlocksRaycasts = visible;
    }
}
