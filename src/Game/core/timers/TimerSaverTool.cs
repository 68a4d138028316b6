using BrantelFramework;
using Engine;

namespace Game.Core;

/// <summary>Developer aid: empties the timer file of the running game.</summary>
public class TimerSaverTool : ConfigAsset
{
    public void ResetSave()
    {
        if (!EngineWorld.HasCurrent)
        {
            DebugDispatcher.LogError("Reset data! Only Runtime");
            return;
        }
        GlobalData.Instance.TimerSaver.Reset();
        DebugDispatcher.Log("Reset All Timers");
    }
}
