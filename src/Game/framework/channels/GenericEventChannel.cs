using Engine;

namespace BrantelFramework;

/// <summary>
/// A signal with one payload value shared through assets; it behaves as <see cref="VoidEventChannel"/>
/// (the payload is not reported to analytics).
/// </summary>
public abstract class GenericEventChannel<T> : ConfigAsset
{
    public const string GLOBAL_VARIABLES_DATA_PATH = "Assets/BrantelFramework/Modules/Scriptable/Data/GLOBAL_VARIABLES_DATA.asset";

    /// <summary>The listeners.</summary>
    public Action<T> Action;

    internal bool analytic;
    internal bool oneTime;

    public void AddListener(Action<T> callback) => Action += callback;

    public void RemoveListener(Action<T> callback) => Action -= callback;

    public void Invoke(T value) => Action?.Invoke(value);

    protected override void OnEnable()
    {
        if (ChannelAnalytics.ShouldReport(this, analytic, oneTime))
            Action += SendAnalyticEvent;
    }

    internal void SendAnalyticEvent(T value)
    {
        if (!ChannelAnalytics.TryReport(this))
            return;
        if (oneTime)
            Action -= SendAnalyticEvent;
    }
}
