using Engine;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace BrantelFramework;

/// <summary>Lets the player like a mode once: reports "Liked_mode:" and the mode's name, then hides for good.</summary>
public class LikeButton : SceneComponent
{
    public const string EventPrefix = "Liked_mode:";

    // Set in the scene.
    internal string modeName;
    internal BoolVariable isShowLikeBtn;
    internal Button button;

    private Action clicked;

    protected override void Start()
    {
        if (!isShowLikeBtn.Value)
        {
            button.SceneObject.SetActive(false);
            return;
        }
        clicked = OnButtonClick;
        button.OnClick.AddListener(clicked);
    }

    protected override void OnDestroy()
    {
        if (clicked != null && button != null)
            button.OnClick.RemoveListener(clicked);
    }

    public void OnButtonClick()
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(EventPrefix + modeName);
        isShowLikeBtn.Value = false;
        button.SceneObject.SetActive(false);
    }
}
