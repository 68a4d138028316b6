using Engine;

namespace BrantelFramework;

/// <summary>Ends a timer from an action list.</summary>
public class EndTimerAction : ScriptableAction
{
    internal Timer timer;

    public override void Invoke()
    {
        if (timer == null)
        {
            Log.Error($"[EndTimerAction] '{Name}' has no timer");
            return;
        }
        timer.EndTimer();
    }
}
