namespace Game.Core;

/// <summary>The switch of the remote items' own log lines; the manager's lines are always written.</summary>
public static class ZEZLog
{
    public static bool LogEnabled = true;
}
