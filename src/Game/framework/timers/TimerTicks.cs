using Engine;

namespace BrantelFramework;

/// <summary>Advances every started timer of a list; a failing timer is logged and the others still advance.</summary>
public static class TimerTicks
{
    public static void UpdateStarted(Timer[] timers, string logTag)
    {
        for (int i = 0; i < timers.Length; i++)
        {
            var timer = timers[i];
            if (timer == null || !timer.Started)
                continue;
            try
            {
                timer.Update();
            }
            catch (Exception e)
            {
                Log.Exception(e, logTag + " " + timer.Name);
            }
        }
    }
}
