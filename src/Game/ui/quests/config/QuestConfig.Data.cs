using Game.QuestsModule.Quests;

namespace Game.QuestsModule;

public partial class QuestConfig
{
    /// <summary>The typed data built from <see cref="questData"/> on first use; every quest of this record shares it.</summary>
    public QuestData QuestData { get; private set; }

    /// <summary>The kind's typed data: parsed once, then the same object on every call.</summary>
    public QuestData LoadData()
    {
        if (QuestData != null)
            return QuestData;
        var data = QuestFactory.GetQuestData(type);
        QuestData = QuestJson.Overlay(data, questData, $"quest {id} data");
        return QuestData;
    }
}
