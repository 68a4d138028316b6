using Engine;

namespace Game.QuestsModule.Windows;

/// <summary>The quests' descriptions as the window shows them, by quest id.</summary>
public class QuestsVisualData : ConfigAsset
{
    public const string DESCRIPTION_MISSING = "MissingQuestDescription";

    internal List<QuestDescriptionInfo> _questDescriptions = new();

    /// <summary>The description of the first entry of that id, or the missing marker joined to the id.</summary>
    public string GetQuestDescription(int questId)
    {
        for (int i = 0; i < _questDescriptions.Count; i++)
        {
            var info = _questDescriptions[i];
            if (info != null && info.QuestID == questId)
                return info.GetDescription();
        }
        return string.Format("{0}_{1}", DESCRIPTION_MISSING, questId);
    }
}
