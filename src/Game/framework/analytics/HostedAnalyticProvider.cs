namespace BrantelFramework;

/// <summary>The provider the game configuration names for the hosted analytics service; it sends nothing of its own.</summary>
public class HostedAnalyticProvider : AnalyticProvider
{
    internal bool debug;

    public override void Init() { }

    public override void SendAdEvent(AnalyticAdType type, AnalyticAdAction action, string SDK, string placement) { }

    public override void SendDesignEvent(string eventName, Dictionary<string, object> parameters) { }

    public override void SendDesignEvent(string eventName) { }

    public override void SendProperties() { }
}
