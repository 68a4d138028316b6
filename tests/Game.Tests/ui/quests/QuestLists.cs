namespace Game.Tests.UI.Quests;

/// <summary>Remote settings and quest lists small enough to reason about, as remote file members.</summary>
internal static class QuestLists
{
    /// <summary>
    /// Quest 1 (escape, 10 cups and 5 stars), quest 2 (escape, no reward), quest 3 (two hits, 10 cups); the
    /// day asks for 1, 2, 3, 3 and the unknown 9, the extra set for 2.
    /// </summary>
    public const string Small = QuestsGame.GateOn + "," + SmallSettings + "," + "\"DailyTasksQuestsList\":" + SmallList;

    public const string SmallSettings = """
        "DailyTasksSettings":{"useUtcTimeForRefresh":false,"refreshQuestsHour":5,"WindowType":0,"CountStarsAddByReward":2,"IsNeedTutorialTask":false,"defaultQuestIds":[1,2,3,3,9],"refreshedQuestIds":[2]}
        """;

    public const string SmallList = """
        {"_quests":[
          {"id":1,"targetProgress":1,"type":4,"debugTypeName":"escape","availableRewards":[{"isRandomReward":false,"rewards":[
            {"type":1,"debugTypeName":"cups","rewardData":"{\"amount\":10}"},{"type":2,"debugTypeName":"stars","rewardData":"{\"amount\":5}"}]}],"MultiplierReward":3,"questData":""},
          {"id":2,"targetProgress":1,"type":4,"debugTypeName":"nothing","availableRewards":[{"isRandomReward":false,"rewards":[]}],"MultiplierReward":3,"questData":""},
          {"id":3,"targetProgress":2,"type":14,"debugTypeName":"hits","availableRewards":[{"isRandomReward":false,"rewards":[
            {"type":1,"debugTypeName":"cups","rewardData":"{\"amount\":10}"}]}],"MultiplierReward":2,"questData":""}]}
        """;
}
