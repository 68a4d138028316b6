using BrantelFramework;
using Game.Core;
using Game.Services;

namespace Game.Cosmetics.Obby;

/// <summary>
/// The home-screen shortcut offer. This platform has no shortcut request, so invoking it does nothing;
/// <see cref="OnAddShortcut"/> is where an answer would be reported.
/// </summary>
public class ShortcutAction : VoidScriptableAction
{
    public const string SuccessEvent = "SHORTCUT_SUCCESS";
    public const string FailEvent = "SHORTCUT_FAIL";

    internal VoidEventChannel onSuccessEvent;
    internal VoidEventChannel onFailEvent;
    internal List<ScriptableAction> onSuccessActions = new();

    public override void Invoke()
    {
    }

    public void OnAddShortcut(bool result)
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (result)
        {
            if (onSuccessEvent != null)
                onSuccessEvent.Invoke();
            if (analytics != null)
                analytics.NewDesignEvent(SuccessEvent);
            for (int i = 0; i < onSuccessActions.Count; i++)
                onSuccessActions[i].Invoke();
            return;
        }
        if (analytics != null)
            analytics.NewDesignEvent(FailEvent);
        if (onFailEvent != null)
            onFailEvent.Invoke();
    }
}
