using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.QuestsModule;

/// <summary>The controller's whole state as kept in the preferences store.</summary>
[Serializable]
public class DailyQuestsSaveData
{
    public bool isQuestsRefreshed;
    public QuestsTimer timer;
    public QuestsContainerSaveData questsSave;

    public string ToJson() => new JObject
    {
        ["isQuestsRefreshed"] = isQuestsRefreshed,
        ["timer"] = timer.ToJson(),
        ["questsSave"] = questsSave.ToJson(),
    }.ToString(Formatting.None);

    /// <summary>The record of <paramref name="json"/>, or false with what makes it unusable.</summary>
    public static bool TryRead(string json, out DailyQuestsSaveData save, out string problem)
    {
        if (!QuestJson.TryRead(json, out save, out problem))
            return false;
        if (save.timer == null || save.questsSave == null || save.questsSave.quests == null)
        {
            problem = "the timer or the quest list is missing";
            save = null;
            return false;
        }
        save.timer.OnAfterDeserialize();
        return true;
    }
}
