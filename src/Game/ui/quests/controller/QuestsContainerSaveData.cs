using Newtonsoft.Json.Linq;

namespace Game.QuestsModule;

/// <summary>The saved quests of the day, in list order.</summary>
[Serializable]
public class QuestsContainerSaveData
{
    public List<QuestSaveData> quests = new();

    internal JObject ToJson()
    {
        var list = new JArray();
        for (int i = 0; i < quests.Count; i++)
            list.Add(quests[i].ToJson());
        return new JObject { ["quests"] = list };
    }
}
