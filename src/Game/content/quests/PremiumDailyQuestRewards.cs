/*
 * Registers one reward asset and one saved "taken" flag for each selectable character, plus the
 * tutorial flag and the texts the track uses. Basic characters come first and special ones after
 * them, and that joined order gives each reward its index and its category. Register must run
 * before LoadAll, which fetches the same assets back by name. The assets come from factories that
 * look up the flag and the character setup when they run.
 */
using BrantelFramework;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.QuestsModule.Windows;
using Game.UI;

namespace Game.Content;

/// <summary>
/// The stars track's rewards: one per character the character-select window offers, in its order, each with
/// the character's face, a category label and a saved flag set once collected. The flags' names are save
/// keys: never rename them.
/// </summary>
public static class PremiumDailyQuestRewards
{
    public const string Folder = "QuestModule/PremiumRewards";
    public const string TutorialDoneVariable = "IsCompliteTutorialPremiumQuestVariable";
    public const string ClassicTerm = "PremiumReward_Classic";
    public const string SpecialTerm = "PremiumReward_Special";

    public static void Register()
    {
        Resources.Register(FrameworkAssets.VariablesFolder + "/" + TutorialDoneVariable,
            () => new BoolVariable { Name = TutorialDoneVariable, _defaultValue = false, saving = true });
        // The texts go into the current localization object, so it must be set before Register is
        // called.
        var terms = TermLocalization.Current;
        Add(terms, ClassicTerm, "CLASSIC CHARACTER", "КЛАССИЧЕСКИЙ ПЕРСОНАЖ", "KLASİK KARAKTER");
        Add(terms, SpecialTerm, "SPECIAL CHARACTER", "ОСОБЫЙ ПЕРСОНАЖ", "ÖZEL KARAKTER");
        Add(terms, DailyQuestPremiumPanel.CollectTerm, "Collect", "Собрать", "Topla");
        // The basics fill the front of the joined array, so comparing with their count tells the
        // category: with 3 basics, indexes 0 to 2 are classic and 3 is the first special one.
        for (int i = 0; i < Characters.Length; i++)
            RegisterReward(i, Characters[i], i < CharacterAssets.Basic.Length);
    }

    /// <summary>The reward assets in the fallback track's order; each one's index is its position.</summary>
    public static PremiumDailyQuestRewardSO[] LoadAll()
    {
        var rewards = new PremiumDailyQuestRewardSO[Characters.Length];
        for (int i = 0; i < rewards.Length; i++)
            rewards[i] = Resources.Load<PremiumDailyQuestRewardSO>(Folder + "/" + AssetName(Characters[i]));
        return rewards;
    }

    // The character-select window's characters, in its order.
    private static readonly BodyType[] Characters = Concat(CharacterAssets.Basic, CharacterAssets.Specials);

    /// <summary>
    /// The enum member's name becomes part of the asset name and of the save key, so renaming a
    /// BodyType member loses the link to the player's saved flag.
    /// </summary>
    private static string AssetName(BodyType type) => "PremiumReward_" + type;

    private static void RegisterReward(int index, BodyType type, bool classic)
    {
        string name = AssetName(type);
        string flag = name + "_Taken";
        // The flag is registered ahead of the reward because the reward's factory loads it by this
        // name.
        Resources.Register(FrameworkAssets.VariablesFolder + "/" + flag, () => new BoolVariable { Name = flag, _defaultValue = false, saving = true });
        Resources.Register(Folder + "/" + name, () => new PremiumDailyQuestRewardSO
        {
            Name = name,
            IconSprite = Sprite.Icon("face_" + type),
            LocalizationKey = classic ? ClassicTerm : SpecialTerm,
            Index = index,
            IsTakeRewardVariable = FrameworkAssets.LoadVariable<BoolVariable>(flag),
            CharSetup = Character(type),
        });
    }

    /// <summary>
    /// Returns the first entry of the character-select config with this body type, or null if there
    /// is none, in which case the reward's CharSetup is null too. The config must be registered by
    /// the time a reward is built.
    /// </summary>
    private static CharacterSetup Character(BodyType type)
    {
        var characters = Resources.Load<CharacterSelectWindowConfig>(ConfigService.CharacterSelectWindowConfigPath).CharactersAvailable;
        for (int i = 0; i < characters.Count; i++)
        {
            if (characters[i].BodyType == type)
                return characters[i];
        }
        return null;
    }

    private static BodyType[] Concat(BodyType[] a, BodyType[] b)
    {
        var all = new BodyType[a.Length + b.Length];
        a.CopyTo(all, 0);
        b.CopyTo(all, a.Length);
        return all;
    }

    private static void Add(TermLocalization terms, string term, string english, string russian, string turkish)
    {
        terms.SetTranslation("English", term, english);
        terms.SetTranslation("Russian", term, russian);
        terms.SetTranslation("Turkish", term, turkish);
    }
}
