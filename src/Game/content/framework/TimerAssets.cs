using Engine;
using Game.Core;

namespace Game.Content;

/// <summary>The developer tool that empties the timer file. The timers themselves come with the features that count them down.</summary>
public static class TimerAssets
{
    public const string TimerSaverToolPath = "Framework/Tools/TimerSaverTool";

    public static void Register() => Resources.Register(TimerSaverToolPath, () => new TimerSaverTool { Name = "TimerSaverTool" });
}
