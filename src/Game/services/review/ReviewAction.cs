using BrantelFramework;
using Game.Core;

namespace Game.Services;

/// <summary>The review as a configuration-asset action: invoking it does nothing, its result handlers tell the channels and analytics.</summary>
public class ReviewAction : VoidScriptableAction
{
    public const string SuccessEvent = "REVIEW_SUCCESS";
    public const string FailEvent = "REVIEW_FAIL";

    public VoidEventChannel onReviewSuccessEvent;
    public VoidEventChannel onReviewCloseEvent;
    public List<ScriptableAction> onReviewSuccessActions = new();

    public override void Invoke()
    {
    }

    public void OnReviewResult(object result)
    {
        // The listeners are called straight, not through the channel's own invoke.
        if (onReviewSuccessEvent != null) onReviewSuccessEvent.action?.Invoke();
        DesignEvent(SuccessEvent);
        foreach (var action in onReviewSuccessActions)
            if (action != null) action.Invoke();
    }

    public void OnReviewClose(string error)
    {
        if (onReviewCloseEvent != null) onReviewCloseEvent.action?.Invoke();
        DesignEvent(FailEvent);
    }

    private static void DesignEvent(string name)
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null) analytics.NewDesignEvent(name);
    }
}
