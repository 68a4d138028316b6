/*
 * Registers the quest texts in three languages and the asset that maps each quest id to its
 * localization term. Register walks the Texts table once, and for every row it stores the
 * translations and collects an id and term pair. Those pairs become the QuestsVisualData asset,
 * which the quest rows load by VisualDataPath to find their description.
 */
using BrantelFramework;
using Engine;
using Game.QuestsModule.Windows;

namespace Game.Content;

/// <summary>The quests' description terms with their texts, and the "Claim" label's translations.</summary>
public static class QuestDescriptions
{
    public const string VisualDataPath = "QuestModule/QuestsVisualData";

    /// <summary>
    /// Ids match those in DailyQuestsDatabase. The amounts are written into the sentences, not
    /// formatted in, so changing a target there (10 parts for quest 1, say) means editing three
    /// texts here.
    /// </summary>
    private static readonly (int Id, string English, string Russian, string Turkish)[] Texts =
    {
        (1, "Collect 10 body parts", "Собери 10 частей тела", "10 vücut parçası topla"),
        (2, "Escape 3 cataclysms", "Спасись от 3 катаклизмов", "3 felaketten kaç"),
        (3, "Use the speed booster twice", "Используй ускорение 2 раза", "Hız takviyesini 2 kez kullan"),
        (4, "Play for 5 minutes", "Играй 5 минут", "5 dakika oyna"),
        (5, "Complete your own body", "Собери своё тело целиком", "Kendi vücudunu tamamla"),
        (6, "Hit 10 opponents", "Ударь 10 соперников", "10 rakibe vur"),
        (7, "Use the shield", "Используй щит", "Kalkanı kullan"),
        (8, "Escape a tornado", "Спасись от торнадо", "Kasırgadan kaç"),
        (9, "Hit 5 enemies with the bat", "Ударь 5 врагов битой", "Sopayla 5 düşmana vur"),
        (10, "Use every booster", "Используй все усилители", "Her takviyeyi kullan"),
        (11, "Take a weapon for an ad", "Возьми оружие за рекламу", "Reklamla bir silah al"),
        (12, "Use a hint", "Используй подсказку", "Bir ipucu kullan"),
        (13, "Use the jump booster twice", "Используй прыжок 2 раза", "Zıplama takviyesini 2 kez kullan"),
        (14, "Hit 5 enemies by hand", "Ударь 5 врагов рукой", "Elle 5 düşmana vur"),
        (15, "Hit 3 enemies with the hammer", "Ударь 3 врагов молотом", "Çekiçle 3 düşmana vur"),
        (16, "Collect 3 green parts", "Собери 3 зелёные части", "3 yeşil parça topla"),
    };

    /// <summary>
    /// Term(5) gives "DailyQuest_5". Both the translations and the visual data take their key from
    /// here, which keeps them in step.
    /// </summary>
    public static string Term(int questId) => "DailyQuest_" + questId;

    public static void Register()
    {
        var terms = TermLocalization.Current;
        // The claim caption is not tied to a quest, so its key comes from the button that displays
        // it.
        terms.SetTranslation("English", ClaimDailyQuestRewardMultipliedButton.ClaimTerm, "Claim");
        terms.SetTranslation("Russian", ClaimDailyQuestRewardMultipliedButton.ClaimTerm, "Забрать");
        terms.SetTranslation("Turkish", ClaimDailyQuestRewardMultipliedButton.ClaimTerm, "Al");
        var infos = new List<QuestDescriptionInfo>();
        foreach (var text in Texts)
        {
            var term = Term(text.Id);
            terms.SetTranslation("English", term, text.English);
            terms.SetTranslation("Russian", term, text.Russian);
            terms.SetTranslation("Turkish", term, text.Turkish);
            infos.Add(new QuestDescriptionInfo { _questId = text.Id, _descrptionKey = term });
        }
        // Each asset the factory makes gets its own list, so adding or removing entries in one
        // leaves the collected list unchanged.
        Resources.Register(VisualDataPath, () => new QuestsVisualData { Name = "QuestsVisualData", _questDescriptions = new List<QuestDescriptionInfo>(infos) });
    }
}
