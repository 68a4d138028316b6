/*
 * Holds one table row per remote key and turns the rows into test cases for parameterized tests.
 * Keys and ServedKeys list the keys, with or without those that have no record type, and For looks
 * up a single row. Malformed takes each served key's default text, found by DefaultOf through
 * reflection, and damages a fresh copy in one way per case. The hand-written unusable texts of the
 * row follow, covering values that a generic change to the default would not produce.
 */
using Game.Content;
using Game.Core;
using Game.QuestsModule;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Remote;

/// <summary>Every remote key with the record type its readers ask for, a valid override and values its readers cannot use.</summary>
internal static class RemoteKeyTable
{
    /// <summary>
    /// A null RecordType marks a key that has no record, and its ValidOverride is null as well.
    /// Unusable may be left out and is then an empty array, so loops over it need no null check.
    /// </summary>
    public sealed record Row(RemoteConfigType Key, Type RecordType, string ValidOverride, params string[] Unusable);

    /// <summary>
    /// The unusable texts parse as JSON and keep the expected field names, but carry a value of the
    /// wrong kind or out of range. Examples are the string "true" for a boolean, 1.5 among quest
    /// ids, a negative cooldown, a minimum of 40 above a maximum of 20, and a percentage of 150.
    /// Some numbers do not fit the usual types: 3000000000 is above int.MaxValue (2147483647), and
    /// 1e60 is beyond the range of a float. A new row also needs a default text that DefaultOf can
    /// find.
    /// </summary>
    public static readonly Row[] Rows =
    {
        new(RemoteConfigType.None, null, null),
        new(RemoteConfigType.Global, null, null),
        new(RemoteConfigType.Tutorial, typeof(TutorialConfigParamsSE),
            """{"version":"2","appName":"x","configs":[{"tutorialType":1,"type_Debug":"Start","useTutorial":true,"customJsonParam":""}]}""",
            """{"version":"2","appName":"x","configs":[{"tutorialType":9,"type_Debug":"","useTutorial":true,"customJsonParam":""}]}""",
            """{"version":"2","appName":"x","configs":[null]}"""),
        new(RemoteConfigType.Color, typeof(ColorConfigParamsSE),
            """{"version":"2","appName":"x","settings":[{"colorUserType":0,"colorUserType_Debug":"All","useCustomeColor":true,"customJsonParam":""}]}"""),
        new(RemoteConfigType.ShowBanner, typeof(RemoteConfigKeySE), """{"version":"2","value":true,"customJsonParam":"x"}""",
            """{"version":"2","value":"true","customJsonParam":"x"}"""),
        new(RemoteConfigType.CustomeLobby, typeof(RemoteConfigKeySE), """{"version":"2","value":true,"customJsonParam":"x"}""",
            """{"version":"2","value":1,"customJsonParam":"x"}"""),
        new(RemoteConfigType.DailyTasks, typeof(RemoteConfigKeySE), """{"version":"2","value":true,"customJsonParam":"x"}"""),
        new(RemoteConfigType.LeaderboardPopup, typeof(RemoteConfigKeySE), """{"version":"2","value":true,"customJsonParam":"x"}"""),
        new(RemoteConfigType.DailyTasksSettings, typeof(DailyQuestsSettings),
            """{"useUtcTimeForRefresh":true,"refreshQuestsHour":5,"WindowType":1,"CountStarsAddByReward":3,"IsNeedTutorialTask":true,"defaultQuestIds":[1,2],"refreshedQuestIds":[3]}""",
            """{"useUtcTimeForRefresh":true,"refreshQuestsHour":5,"WindowType":-1,"CountStarsAddByReward":3,"IsNeedTutorialTask":true,"defaultQuestIds":[1,2],"refreshedQuestIds":[3]}""",
            """{"useUtcTimeForRefresh":true,"refreshQuestsHour":5,"WindowType":1,"CountStarsAddByReward":3,"IsNeedTutorialTask":true,"defaultQuestIds":[1.5],"refreshedQuestIds":[3]}"""),
        new(RemoteConfigType.DailyTasksQuestsList, typeof(QuestConfigs),
            """{"_quests":[{"id":7,"targetProgress":3,"type":2,"debugTypeName":"x","availableRewards":[{"isRandomReward":true,"rewards":[{"type":1,"debugTypeName":"cups","rewardData":"{\"amount\":5}"}]}],"MultiplierReward":2,"questData":""}]}""",
            """{"_quests":[{"id":7,"targetProgress":0,"type":2,"debugTypeName":"x","availableRewards":[{"isRandomReward":false,"rewards":[]}],"MultiplierReward":2,"questData":""}]}""",
            """{"_quests":[{"id":7,"targetProgress":3,"type":2,"debugTypeName":"x","availableRewards":[],"MultiplierReward":2,"questData":""}]}""",
            """{"_quests":[{"id":7,"targetProgress":3,"type":13,"debugTypeName":"x","availableRewards":[{"isRandomReward":false,"rewards":[]}],"MultiplierReward":2,"questData":""}]}"""),
        new(RemoteConfigType.RateUsConfig, typeof(RateUsDate),
            """{"version":"2","IsMainTimeTrack":true,"FirstTime":60.5,"SecondTime":90.0,"IsCanShowRateUs":true,"DefaultTime":10.0,"CountShowPanel":4}""",
            """{"version":"2","IsMainTimeTrack":true,"FirstTime":60.5,"SecondTime":90.0,"IsCanShowRateUs":true,"DefaultTime":10.0,"CountShowPanel":-3}""",
            """{"version":"2","IsMainTimeTrack":true,"FirstTime":60.5,"SecondTime":90.0,"IsCanShowRateUs":true,"DefaultTime":10.0,"CountShowPanel":3000000000}"""),
        new(RemoteConfigType.BaseBotsConfig, typeof(BaseBotParam),
            """{"version":"2","IsCanUseAbility":true,"IsCanUseBoosters":true,"IsCanTakeBodyPart":true,"IsHaveReactionCataclysm":true,"MinUseAbilityCD":1.5,"MinValueTimeReactionCataclysm":10,"MaxValueTimeReactionCataclysm":20,"ChangeUseAbility":70,"CountSpawnBotsPhaseOne":5,"CountSpawnBotsPhaseTwo":6,"CountSpawnBotsRedGreen":7,"CountSpawnBotsBaby":8,"IsUseRandomHead":false,"ChanceToUseBooster":30,"BoosterUseDelay":15,"TimeUseBooster":9,"MaxUseAbilityCD":2.5}""",
            """{"version":"2","IsCanUseAbility":true,"IsCanUseBoosters":true,"IsCanTakeBodyPart":true,"IsHaveReactionCataclysm":true,"MinUseAbilityCD":1.5,"MinValueTimeReactionCataclysm":10,"MaxValueTimeReactionCataclysm":20,"ChangeUseAbility":70,"CountSpawnBotsPhaseOne":-1,"CountSpawnBotsPhaseTwo":6,"CountSpawnBotsRedGreen":7,"CountSpawnBotsBaby":8,"IsUseRandomHead":false,"ChanceToUseBooster":30,"BoosterUseDelay":15,"TimeUseBooster":9,"MaxUseAbilityCD":2.5}""",
            """{"version":"2","IsCanUseAbility":true,"IsCanUseBoosters":true,"IsCanTakeBodyPart":true,"IsHaveReactionCataclysm":true,"MinUseAbilityCD":1.5,"MinValueTimeReactionCataclysm":40,"MaxValueTimeReactionCataclysm":20,"ChangeUseAbility":70,"CountSpawnBotsPhaseOne":5,"CountSpawnBotsPhaseTwo":6,"CountSpawnBotsRedGreen":7,"CountSpawnBotsBaby":8,"IsUseRandomHead":false,"ChanceToUseBooster":130,"BoosterUseDelay":15,"TimeUseBooster":9,"MaxUseAbilityCD":2.5}"""),
        new(RemoteConfigType.PlayerShootConfig, typeof(PlayerShootParam),
            """{"version":"2","IsCanUseAbility":true,"CDShootTime":7,"IsUseShootTutorial":true}""",
            """{"version":"2","IsCanUseAbility":true,"CDShootTime":-7,"IsUseShootTutorial":true}"""),
        new(RemoteConfigType.ImmortalConfig, typeof(ImmortalParam), """{"version":"2","CDImmortalTime":4}""",
            """{"version":"2","CDImmortalTime":-4}"""),
        new(RemoteConfigType.WeaponConfig, typeof(WeaponConfigParams), """{"RespawnTimeWeapon":12.5,"TimeUseWeapon":8.0,"IsCanUseWeapon":true}""",
            """{"RespawnTimeWeapon":-12.5,"TimeUseWeapon":8.0,"IsCanUseWeapon":true}""",
            """{"RespawnTimeWeapon":1e60,"TimeUseWeapon":8.0,"IsCanUseWeapon":true}"""),
        new(RemoteConfigType.LevelBotsSpawnerConfig, typeof(LevelSpawnerParams),
            """{"CountSpawnBotsPhaseOne":20,"CountSpawnBotsPhaseTwo":21,"CountSpawnBotsRedGreen":6,"CountSpawnBotsBaby":10,"PercentBotsHaveWeapon":50.0}""",
            """{"CountSpawnBotsPhaseOne":20,"CountSpawnBotsPhaseTwo":21,"CountSpawnBotsRedGreen":-6,"CountSpawnBotsBaby":10,"PercentBotsHaveWeapon":50.0}""",
            """{"CountSpawnBotsPhaseOne":20,"CountSpawnBotsPhaseTwo":21,"CountSpawnBotsRedGreen":6,"CountSpawnBotsBaby":10,"PercentBotsHaveWeapon":150.0}"""),
        new(RemoteConfigType.AdBreakPanels, typeof(AdBreakPanelsParam),
            """{"version":"2","IsShowPanel":true,"IsShowPanelForInter":true,"IsShowPanelForReward":false,"TypePanel":1}""",
            """{"version":"2","IsShowPanel":true,"IsShowPanelForInter":true,"IsShowPanelForReward":false,"TypePanel":-1}"""),
        new(RemoteConfigType.PremiumDailyTaskRewardConfig, typeof(PremiumRewardParam), """{"Version":"2","RewardData":[{"Id":1,"Price":100}]}""",
            """{"Version":"2","RewardData":[{"Id":1,"Price":-100}]}"""),
        new(RemoteConfigType.BodySpawnRules, typeof(BodySpawnRules),
            """{"useRemoteConfig":true,"startTargetRate":0.5,"respawnTargetRate":0.75,"respawnDelaySeconds":-1.0}""",
            """{"useRemoteConfig":true,"startTargetRate":2.0,"respawnTargetRate":0.75,"respawnDelaySeconds":-1.0}"""),
        new(RemoteConfigType.GameScenesConfig, typeof(GameScenesConfig), """{"version":"2","scenes":[{"name":"Prison","enabled":true}]}""",
            """{"version":"2","scenes":[{"name":null,"enabled":true}]}"""),
    };

    /// <summary>
    /// Yields one argument array per row, the form that xUnit member data expects, and includes the
    /// keys without a record type.
    /// </summary>
    public static IEnumerable<object[]> Keys()
    {
        foreach (var row in Rows)
            yield return new object[] { row.Key };
    }

    /// <summary>
    /// Leaves out the keys without a record type, None and Global, since there is no record to ask
    /// for.
    /// </summary>
    public static IEnumerable<object[]> ServedKeys()
    {
        foreach (var row in Rows)
        {
            if (row.RecordType != null)
                yield return new object[] { row.Key };
        }
    }

    /// <summary>For every served key: texts that are not JSON, not an object, of another shape, of a wrong type, or unusable.</summary>
    public static IEnumerable<object[]> Malformed()
    {
        // Each served row yields seven fixed cases, one more if its first field name starts with a
        // letter, and one per unusable text. A row with such a name and two unusable texts
        // therefore gives 7 + 1 + 2 = 10 cases.
        foreach (var row in Rows)
        {
            // Must come before the default text is looked up, because DefaultOf would be asked for
            // a key that has no record.
            if (row.RecordType == null)
                continue;
            var defaults = JObject.Parse(DefaultOf(row.Key));
            // The first field is the one renamed, retyped and set to null below, while the
            // missing-field case drops the last. First throws on an empty object, so every default
            // text needs at least one field.
            var first = defaults.Properties().First();
            // The text breaks off after the colon, so the parser itself has to reject it. The next
            // two cases are valid JSON but not objects.
            yield return new object[] { row.Key, "not JSON", "{\"version\":" };
            yield return new object[] { row.Key, "an array", "[]" };
            yield return new object[] { row.Key, "a number", "42" };
            yield return new object[] { row.Key, "an extra field", With(defaults, o => o["unexpected"] = 0) };
            yield return new object[] { row.Key, "a missing field", With(defaults, o => o.Remove(o.Properties().Last().Name)) };
            // Toggling the case of a leading underscore, as in _quests, would change nothing and
            // yield the unchanged default as a malformed case.
            if (char.IsLetter(first.Name[0]))
                yield return new object[] { row.Key, "a field renamed by case", With(defaults, o => o.Properties().First().Replace(new JProperty(ToggleCase(first.Name), first.Value))) };
            // The replacement depends on the kind of value the default holds, so the new token is
            // always of another kind.
            yield return new object[] { row.Key, "a wrong type", With(defaults, o => o[first.Name] = WrongTypeFor(first.Value)) };
            // The null is used whatever the field's type, including strings, for which a parser
            // alone would accept it.
            yield return new object[] { row.Key, "a null field", With(defaults, o => o[first.Name] = JValue.CreateNull()) };
            // Labels count from 1, so "unusable 1" is the first text after ValidOverride.
            // Reordering the texts in a row renames its cases.
            for (int i = 0; i < row.Unusable.Length; i++)
                yield return new object[] { row.Key, "unusable " + (i + 1), row.Unusable[i] };
        }
    }

    /// <summary>
    /// Single throws when a key has no row or more than one, so each key looked up here must appear
    /// exactly once in the table.
    /// </summary>
    public static Row For(RemoteConfigType key) => Rows.Single(r => r.Key == key);

    /// <summary>
    /// The four on/off keys share the BooleanKey text. For any other key the field in
    /// RemoteDefaultJson must be public, static and named exactly like the enum member. The
    /// null-forgiving operator checks nothing at run time, so a missing field ends in a
    /// NullReferenceException.
    /// </summary>
    public static string DefaultOf(RemoteConfigType key)
        => (string)typeof(RemoteDefaultJson).GetField(key is RemoteConfigType.ShowBanner or RemoteConfigType.CustomeLobby or RemoteConfigType.DailyTasks or RemoteConfigType.LeaderboardPopup ? nameof(RemoteDefaultJson.BooleanKey) : key.ToString())!.GetValue(null);

    private static string With(JObject defaults, Action<JObject> change)
    {
        // Each change works on its own deep copy, so the damage of one case does not leak into the
        // next and the shared defaults stay intact.
        var copy = (JObject)defaults.DeepClone();
        change(copy);
        // Written without indentation, giving a single-line text like the ones in the table.
        return copy.ToString(Newtonsoft.Json.Formatting.None);
    }

    /// <summary>
    /// Some replacements are ones that Json.NET would quietly convert, such as "5" into a number or
    /// 5 into a string. Those cases show whether types are checked more strictly than the parser
    /// does. An array is replaced by an empty object, and other kinds, such as an object, by an
    /// empty array.
    /// </summary>
    private static JToken WrongTypeFor(JToken value) => value.Type switch
    {
        JTokenType.String => 5,
        JTokenType.Integer or JTokenType.Float => "5",
        JTokenType.Boolean => "yes",
        JTokenType.Array => new JObject(),
        _ => new JArray(),
    };

    /// <summary>
    /// Flips the first character and leaves the rest, so version becomes Version and Version
    /// becomes version. Json.NET falls back to matching names without regard to case, so plain
    /// parsing would accept the renamed field. The name must not be empty, because its first
    /// character is read directly.
    /// </summary>
    private static string ToggleCase(string name)
        => char.IsUpper(name[0]) ? char.ToLowerInvariant(name[0]) + name[1..] : char.ToUpperInvariant(name[0]) + name[1..];
}
