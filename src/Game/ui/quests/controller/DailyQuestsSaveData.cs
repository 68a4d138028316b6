using BrantelFramework;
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

    /// <summary>
    /// The record of <paramref name="json"/>, or false with what makes it unusable. Read as strictly as the
    /// save file: a member this writer does not write, a name written twice, a number out of range, a
    /// missing part or text that was not valid UTF-8 refuses the whole record instead of reading around it.
    /// </summary>
    public static bool TryRead(string json, out DailyQuestsSaveData save, out string problem)
    {
        save = null;
        if (string.IsNullOrEmpty(json))
        {
            problem = "the text is empty";
            return false;
        }
        if (!IsWholeText(json))
        {
            problem = "the text holds characters that were not valid UTF-8";
            return false;
        }
        try
        {
            save = SaveJson.ReadStored<DailyQuestsSaveData>(json);
        }
        catch (Exception e)
        {
            problem = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
        problem = MissingPart(save);
        if (problem != null)
        {
            save = null;
            return false;
        }
        save.timer.OnAfterDeserialize();
        return true;
    }

    // The strict reader takes null for any record or text; this writer never writes one.
    private static string MissingPart(DailyQuestsSaveData save)
    {
        if (save.timer == null || save.questsSave == null || save.questsSave.quests == null)
            return "the timer or the quest list is missing";
        if (save.timer._startTime?._serializedTime == null || save.timer._expirationTime?._serializedTime == null
            || !IsWholeText(save.timer._startTime._serializedTime) || !IsWholeText(save.timer._expirationTime._serializedTime))
            return "a time of the timer is missing";
        for (int i = 0; i < save.questsSave.quests.Count; i++)
        {
            var quest = save.questsSave.quests[i];
            if (quest == null || quest.rewardInfo == null || quest.behaviourSave == null || !IsWholeText(quest.behaviourSave))
                return $"quest {i} is missing a part";
        }
        return null;
    }

    // Bytes that were not UTF-8 arrive as replacement characters or as halves of a pair; neither is ever written.
    private static bool IsWholeText(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                i++;
            else if (c == '\uFFFD' || char.IsSurrogate(c))
                return false;
        }
        return true;
    }
}
