using Engine.Storage;

namespace Game.Core;

/// <summary>The timer file "timers.json" in the persistent-data folder; made once per run by the framework's global data.</summary>
public class TimerSaver : ITimerSaver
{
    public const string nameFile = "/timers.json";

    private readonly string savePath = DataPaths.PersistentDataPath + nameFile;

    public string SavePath => savePath;
}
