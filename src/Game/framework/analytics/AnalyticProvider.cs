using Engine;

namespace BrantelFramework;

/// <summary>The framework's analytics provider, held by the game configuration. The game reports through its own analytics service instead.</summary>
public abstract class AnalyticProvider : ConfigAsset
{
    public virtual void Init() { }

    public virtual void SendAdEvent(AnalyticAdType type, AnalyticAdAction action, string SDK, string placement) { }

    public virtual void SendDesignEvent(string eventName, Dictionary<string, object> parameters) { }

    public virtual void SendDesignEvent(string eventName) { }

    public virtual void SendProperties() { }
}
