using BrantelFramework;
using Newtonsoft.Json;

namespace Game.Core;

/// <summary>The whole timer file: the timers' timestamps and their started and ended flags.</summary>
[Serializable]
public class TimerSaveData
{
    [JsonProperty(Order = 0)] public SerializedDictionary<string, long> longSaveDic = new();
    [JsonProperty(Order = 1)] public SerializedDictionary<string, bool> boolSaveDic = new();
}
