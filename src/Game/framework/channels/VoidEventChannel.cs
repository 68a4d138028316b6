using Engine;

namespace BrantelFramework;

/// <summary>
/// A signal without payload shared through assets: senders invoke it, receivers add and remove callbacks.
/// An invoke calls the listeners present when it starts, in the order added; listeners added or removed
/// meanwhile take effect from the next invoke. A failing listener stops the invoke and reaches the invoker.
/// With <c>analytic</c> set, invokes are reported as design events named after the asset (with
/// <c>oneTime</c>, only the first invoke ever, remembered in the save file).
/// </summary>
public class VoidEventChannel : ConfigAsset
{
    public const string GLOBAL_VARIABLES_DATA_PATH = "Assets/BrantelFramework/Modules/Scriptable/Data/GLOBAL_VARIABLES_DATA.asset";

    /// <summary>The listeners. Public so that code may call them directly; prefer <see cref="Invoke"/>.</summary>
    public Action action;

    internal bool analytic;
    internal bool oneTime;

    /// <summary>A callback added twice runs twice.</summary>
    public void AddListener(Action callback) => action += callback;

    /// <summary>Removes the last occurrence of the callback; nothing when it is absent.</summary>
    public void RemoveListener(Action callback) => action -= callback;

    public void Invoke() => action?.Invoke();

    protected override void OnEnable()
    {
        if (ChannelAnalytics.ShouldReport(this, analytic, oneTime))
            action += SendAnalyticEvent;
    }

    internal void SendAnalyticEvent()
    {
        if (!ChannelAnalytics.TryReport(this))
            return;
        if (oneTime)
            action -= SendAnalyticEvent;
    }
}
