using Game.QuestsModule.Rewards;

namespace Game.QuestsModule;

public partial class QuestRewardConfig
{
    /// <summary>The data built by the last <see cref="LoadData"/>.</summary>
    public QuestRewardData Data { get; private set; }

    /// <summary>A fresh instance of the kind's reward data on every call, read from <see cref="rewardData"/>.</summary>
    public QuestRewardData LoadData()
    {
        Data = QuestJson.Overlay(RewardFactory.GetRewardData(type), rewardData, $"{type} reward data");
        return Data;
    }
}
