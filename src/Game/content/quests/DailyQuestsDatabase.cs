/*
 * Builds the quest table as fresh config objects on each call to Build. Each row goes through one
 * of two short Quest overloads, and both end in the overload that fills in the QuestConfig. Pool,
 * RandomPool, Cups and Stars make the rewards. Quest parameters and reward amounts travel as JSON
 * strings, so the compiler checks neither their key names nor their types. Ids tie the table to
 * QuestDescriptions and to the two id lists in QuestsContent.Settings, so renumber all three
 * together.
 */
using Game.QuestsModule;

namespace Game.Content;

/// <summary>The authored quest list: ids, kinds, targets, typed data and reward pools.</summary>
public static class DailyQuestsDatabase
{
    public static QuestConfigs Build() => QuestConfigs.From(
        Quest(1, QuestType.CollectPart, 10, "collect 10 parts", Pool(Cups(20), Stars(2))),
        Quest(2, QuestType.EscapeFromCataclysm, 3, "escape 3 cataclysms", RandomPool(Cups(30), Stars(3))),
        Quest(3, QuestType.UseX2Speed, 2, "use the speed booster twice", Pool(Stars(2))),
        Quest(4, QuestType.StayInGame, 5, "play 5 minutes", Pool(Cups(25)), Pool(Stars(2))),
        Quest(5, QuestType.CollectAllParts, 1, "complete your own body", Pool(Cups(50), Stars(5)),
            data: """{"requireSameType":true,"specificType":false,"targetType":0}"""),
        Quest(6, QuestType.AttackOpponents, 10, "hit 10 opponents", Pool(Cups(20))),
        Quest(7, QuestType.UseShield, 1, "use the shield", Pool(Stars(2))),
        Quest(8, QuestType.EscapeFromCataclysm, 1, "escape a tornado", Pool(Stars(3)),
            data: """{"specificCataclysm":true,"targetType":0}"""),
        Quest(9, QuestType.KillEnemyByBat, 5, "hit 5 enemies with the bat", Pool(Cups(30))),
        Quest(10, QuestType.UseBooster, 4, "use every booster", Pool(Stars(4), Cups(40))),
        Quest(11, QuestType.UseAnyWeaponByReward, 1, "take a weapon for an advertisement", Pool(Cups(15))),
        Quest(12, QuestType.UseHint, 1, "use a hint", Pool(Stars(1))),
        Quest(13, QuestType.UseX2Jump, 2, "use the jump booster twice", Pool(Cups(15))),
        Quest(14, QuestType.KillEnemyByHand, 5, "hit 5 enemies by hand", Pool(Cups(20))),
        Quest(15, QuestType.KillEnemyByHammer, 3, "hit 3 enemies with the hammer", Pool(Stars(2))),
        Quest(16, QuestType.CollectPart, 3, "collect 3 parts of the green kind", RandomPool(Cups(25), Stars(3)),
            data: """{"specificPart":false,"specificType":true,"targetPartType":0,"targetBodyType":1}"""));

    /// <summary>
    /// For quests without data. Separate arguments stay separate pools: quest 4 gets two pools of
    /// one reward, while quest 1 gets one pool of two.
    /// </summary>
    private static QuestConfig Quest(int id, QuestType type, int target, string label, params QuestRewardsPool[] pools)
        => Quest(id, type, target, label, pools, string.Empty);

    /// <summary>
    /// Data comes straight after a single pool here; a quest needing both several pools and data
    /// must pass an array to the overload below.
    /// </summary>
    private static QuestConfig Quest(int id, QuestType type, int target, string label, QuestRewardsPool pool, string data)
        => Quest(id, type, target, label, new[] { pool }, data);

    private static QuestConfig Quest(int id, QuestType type, int target, string label, QuestRewardsPool[] pools, string data) => new()
    {
        id = id,
        type = type,
        targetProgress = target,
        debugTypeName = label,
        availableRewards = pools,
        MultiplierReward = 3,
        questData = data,
    };

    private static QuestRewardsPool Pool(params QuestRewardConfig[] rewards) => new() { isRandomReward = false, rewards = rewards };

    /// <summary>
    /// Only sets the flag; no reward is picked while the table is built, and the pool keeps all its
    /// candidates.
    /// </summary>
    private static QuestRewardsPool RandomPool(params QuestRewardConfig[] rewards) => new() { isRandomReward = true, rewards = rewards };

    /// <summary>
    /// With the $$ prefix only double braces interpolate and single ones stay literal, so Cups(20)
    /// gives {"amount":20}.
    /// </summary>
    private static QuestRewardConfig Cups(int amount) => new() { type = RewardType.Cups, debugTypeName = "cups", rewardData = $$"""{"amount":{{amount}}}""" };

    private static QuestRewardConfig Stars(int amount) => new() { type = RewardType.Stars, debugTypeName = "stars", rewardData = $$"""{"amount":{{amount}}}""" };
}
