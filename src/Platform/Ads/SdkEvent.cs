using Engine;

namespace Platform.Ads;

/// <summary>
/// Raises the SDK's callbacks one handler at a time, so that a failing handler never starves the others.
/// The handlers are walked in place: an ad loading or closing mid-round costs no garbage.
/// </summary>
internal static class SdkEvent
{
    private const string Context = "Ads SDK callback";

    public static void Raise(Action handlers)
    {
        if (handlers == null) return;
        foreach (Action h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(); }
            catch (Exception ex) { Log.Exception(ex, Context); }
        }
    }

    public static void Raise<T>(Action<T> handlers, T value)
    {
        if (handlers == null) return;
        foreach (Action<T> h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(value); }
            catch (Exception ex) { Log.Exception(ex, Context); }
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2> handlers, T1 a, T2 b)
    {
        if (handlers == null) return;
        foreach (Action<T1, T2> h in Delegate.EnumerateInvocationList(handlers))
        {
            try { h(a, b); }
            catch (Exception ex) { Log.Exception(ex, Context); }
        }
    }
}
