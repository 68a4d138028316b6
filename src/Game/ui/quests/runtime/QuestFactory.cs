/*
 * Maps quest kinds to classes through two tables and creates a new instance per call, so quests of
 * the same kind don't share data or behaviour state. Both public getters go through the generic
 * Create, which RewardFactory also uses with its own table. A missing entry or a failed
 * construction yields the plain base class instead of an exception.
 */
using Engine;

namespace Game.QuestsModule.Quests;

/// <summary>Makes the typed data and the behaviour of a quest kind; a kind without an entry gets the base class.</summary>
public static class QuestFactory
{
    /// <summary>
    /// Kinds may appear in one table and not the other: UseX2Jump has no entry here, so it gets a
    /// plain QuestData, while the behaviour table gives it UseJumpBoosterQuest.
    /// </summary>
    private static readonly Dictionary<QuestType, Type> DataTypes = new()
    {
        [QuestType.None] = typeof(QuestData),
        [QuestType.UseBooster] = typeof(UseBoosterQuestData),
        [QuestType.CollectPart] = typeof(CollectPartsQuestData),
        [QuestType.CollectAllParts] = typeof(CollectAllPartsQuestData),
        [QuestType.EscapeFromCataclysm] = typeof(EscapeFromCataclysmQuestData),
        [QuestType.KillEnemyByBat] = typeof(QuestData),
        [QuestType.KillEnemyByHand] = typeof(QuestData),
        [QuestType.KillEnemyByHammer] = typeof(QuestData),
    };

    private static readonly Dictionary<QuestType, Type> BehaviourTypes = new()
    {
        [QuestType.None] = typeof(QuestBehaviour),
        [QuestType.UseBooster] = typeof(UseBoosterQuestBehaviour),
        [QuestType.CollectPart] = typeof(CollectPartsQuestBehaviour),
        [QuestType.CollectAllParts] = typeof(CollectAllPartsQuestBehaviour),
        [QuestType.EscapeFromCataclysm] = typeof(EscapeFromCataclysmQuestBehaviour),
        [QuestType.KillEnemyByBat] = typeof(KillEnemyBatQuest),
        [QuestType.KillEnemyByHand] = typeof(KillEnemyByHandQuest),
        [QuestType.KillEnemyByHammer] = typeof(KillEnemyByHammerQuest),
        [QuestType.UseX2Jump] = typeof(UseJumpBoosterQuest),
        [QuestType.UseX2Speed] = typeof(UseSpeedBoosterQuest),
        [QuestType.UseShield] = typeof(UseShieldQuest),
        [QuestType.UseHint] = typeof(UseHintQuest),
        [QuestType.StayInGame] = typeof(StayInGameQuest),
        [QuestType.AttackOpponents] = typeof(HitOpponentsQuest),
        [QuestType.UseAnyWeaponByReward] = typeof(UseWeaponByAdsQuest),
    };

    /// <summary>A fresh data object of the kind.</summary>
    public static QuestData GetQuestData(QuestType type) => Create<QuestData>(DataTypes, type);

    /// <summary>A fresh behaviour of the kind.</summary>
    public static QuestBehaviour GetQuestBehaviour(QuestType type) => Create<QuestBehaviour>(BehaviourTypes, type);

    /// <summary>
    /// The new() constraint guarantees that the fallback can be built, so TBase must be a concrete
    /// class with a public parameterless constructor.
    /// </summary>
    internal static TBase Create<TBase, TKey>(Dictionary<TKey, Type> table, TKey kind) where TBase : class, new()
    {
        // The assignability check keeps a wrong table entry from failing at the cast; such an
        // entry falls through to the base class.
        if (table.TryGetValue(kind, out var type) && typeof(TBase).IsAssignableFrom(type))
        {
            try
            {
                return (TBase)Activator.CreateInstance(type);
            }
            catch (Exception e)
            {
                // A constructor that throws or is missing is logged with the kind, and execution
                // continues to the fallback below.
                Log.Exception(e, $"Creating {type.Name} for {kind}");
            }
        }
        return new TBase();
    }

    /// <summary>
    /// Fixes the key type so the getters above can name just the base class.
    /// </summary>
    private static TBase Create<TBase>(Dictionary<QuestType, Type> table, QuestType kind) where TBase : class, new()
        => Create<TBase, QuestType>(table, kind);
}
