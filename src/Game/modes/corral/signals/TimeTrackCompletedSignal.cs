/*
 * Tells which track by its name, null until the sender sets it.
 */
namespace Game.Scripts.Signals;

public class TimeTrackCompletedSignal
{
    public string TimeTrackName;
}
