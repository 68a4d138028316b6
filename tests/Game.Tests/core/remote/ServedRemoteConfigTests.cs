/*
 * Boots the real game and checks which source wins for a remote value: the reader's own default,
 * the value served to every player, or the file in the data folder. MenuBoot takes that file and a
 * switch for the served values. The first two tests keep serving on; the third turns it off, so
 * that a supplied value can only come from the file it passes. Results are read through
 * ZEZConfigManager.Supplied and from the readers themselves, such as the bot settings, the
 * player's effect or the ad panel.
 */
using Engine;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.QuestsModule;
using Game.QuestsModule.Buttons;
using Game.Services;
using Game.Tests.Core.States;
using Newtonsoft.Json.Linq;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Remote;

/// <summary>
/// The values the remote service serves every player, as a player who just runs the game gets them, and the
/// rule that a reader's own default holds until the service supplies a value.
/// </summary>
public sealed class ServedRemoteConfigTests : CoreTestBase
{
    private const string ImmortalThree = """{"ImmortalConfig":{"version":"","CDImmortalTime":3}}""";

    [Fact]
    public void A_fresh_data_folder_runs_on_the_served_values_and_logs_none_of_them_as_invalid()
    {
        using var game = new MenuBoot();
        Assert.True(game.RunUntilMenu());

        var controller = DailyQuestsController.Instance;
        Assert.True(controller != null && controller.IsActive, "daily quests are off");
        Assert.True(BaseBotConfing.IsCanUseAbility && BaseBotConfing.IsCanUseBoosters && BaseBotConfing.IsCanTakeBodyPart && BaseBotConfing.IsHaveReactionCataclysm);
        // Two rules in one check: the minimum reaction time is at least 1, and it does not exceed
        // the maximum.
        Assert.InRange(BaseBotConfing.MinValueTimeReactionCataclysm, 1, BaseBotConfing.MaxValueTimeReactionCataclysm);
        Assert.Equal(6, ZEZConfigManager.Supplied<ImmortalParam>(RemoteConfigType.ImmortalConfig).CDImmortalTime);
        Assert.True(ZEZConfigManager.Supplied<BodySpawnRules>(RemoteConfigType.BodySpawnRules).useRemoteConfig);
        Assert.NotNull(ZEZConfigManager.Supplied<AdBreakPanelsParam>(RemoteConfigType.AdBreakPanels));

        // The keys come from the served file itself, so a key added there is checked here without
        // a change to the test.
        var served = JObject.Parse(File.ReadAllText(RemoteConfigClient.ShippedValuesPath));
        foreach (var property in served.Properties())
        {
            Assert.True(Enum.TryParse<RemoteConfigType>(property.Name, out var key), property.Name + " is no remote key");
            Assert.Equal(RemoteConfigState.UseRemote, ((FBRemoteConfigItem)Item(game, key)).RemoteConfigState);
            // The space after the name keeps a key from matching the lines of a longer one:
            // "DailyTasks " does not match a line about DailyTasksSettings.
            Assert.DoesNotContain(game.Log.Messages, m => m.StartsWith("FBRemote: " + property.Name + " ", StringComparison.Ordinal) && m.Contains("Error!"));
        }
    }

    /// <summary>
    /// Each row checks one key that its file names and one that it leaves alone. The first sets the
    /// immortal time to 3 while the quests stay on; the second takes the quests away while the
    /// immortal time stays at the served 6.
    /// </summary>
    [Theory]
    [InlineData(ImmortalThree, 3, true)]
    // A null withdraws the served value: the key falls back to its default.
    [InlineData("""{"DailyTasks":null}""", 6, false)]
    public void A_data_folder_file_replaces_the_keys_it_names_and_keeps_the_rest(string file, int immortal, bool quests)
    {
        using var game = new MenuBoot(file);
        Assert.True(game.RunUntilMenu());

        Assert.Equal(immortal, ZEZConfigManager.Supplied<ImmortalParam>(RemoteConfigType.ImmortalConfig).CDImmortalTime);
        Assert.Equal(quests, DailyQuestsController.Instance.IsActive);
        Assert.True(BaseBotConfing.IsCanUseBoosters, "the served bot settings were lost");
    }

    // Each reader with a default of its own, read in the real game without served values: the shipped
    // default text of its key (0 s, 50 %, panels off, window type 0) must not replace that default.
    [Theory]
    [InlineData("ImmortalEffect", false)]
    [InlineData("ImmortalEffect", true)]
    [InlineData("BaseBotConfing", false)]
    [InlineData("BaseBotConfing", true)]
    [InlineData("CountdownAdsManager", false)]
    [InlineData("CountdownAdsManager", true)]
    [InlineData("DailyQuestWindowType", false)]
    [InlineData("DailyQuestWindowType", true)]
    public void A_reader_keeps_its_own_default_until_the_service_supplies_a_value(string reader, bool supplied)
    {
        // Each case has its own braces, so its game is disposed when the case ends.
        switch (reader)
        {
            case "ImmortalEffect":
            {
                // The effect sits on the player, so this case needs a running round and not just
                // the menu. The served value is 6 as well; with serving off, the 6 expected here
                // can only be the effect's own default.
                using var game = MenuBoot.StartRound("Phase1Button", GameStateIdentifierMap.PhaseOneInProgressState, served: false, remoteConfigJson: supplied ? ImmortalThree : null);
                var effect = ServiceLocator.Get<GameFactory>().Player.GetComponent<ImmortalEffect>();
                Assert.Equal(supplied ? 3f : 6f, effect.TimeImmortal);
                break;
            }
            case "BaseBotConfing":
            {
                using var game = Menu(supplied ? Record(RemoteConfigType.BaseBotsConfig) : null);
                Assert.Equal(supplied ? (30, 15) : (25, 40), (BaseBotConfing.ChanceToUseBooster, BaseBotConfing.BoosterUseDelay));
                break;
            }
            case "CountdownAdsManager":
            {
                // The supplied record turns the reward panel off.
                using var game = Menu(supplied ? Record(RemoteConfigType.AdBreakPanels) : null);
                ServiceLocator.Get<GameFactory>().CountdownAdsManager.ShowReward(null, null);
                game.Host.Step();
                // The panel appears only without a supplied record, so the expected result is the
                // opposite of the flag.
                Assert.Equal(!supplied, EngineObject.FindObjectOfType<AdBreakPanel>() != null);
                break;
            }
            case "DailyQuestWindowType":
            {
                using var game = Menu(supplied ? """{"DailyTasksSettings":{"useUtcTimeForRefresh":false,"refreshQuestsHour":0,"WindowType":0,"CountStarsAddByReward":0,"IsNeedTutorialTask":false,"defaultQuestIds":[],"refreshedQuestIds":[]}}""" : null);
                // The 1 passed in is the caller's own default and comes back when nothing is
                // supplied. The supplied record holds 0, the same number as the shipped default
                // text, so getting 0 only in the supplied case shows that the source decides and
                // not the number.
                Assert.Equal(supplied ? 0 : 1, DailyQuestWindowType.Apply(1, nameof(ServedRemoteConfigTests)));
                break;
            }
            default:
                throw new ArgumentException(reader);
        }
    }

    /// <summary>
    /// With serving off and a null file, no source supplies any value. The caller owns the returned
    /// game and has to dispose it.
    /// </summary>
    private static MenuBoot Menu(string file)
    {
        var game = new MenuBoot(file, served: false);
        Assert.True(game.RunUntilMenu());
        return game;
    }

    /// <summary>
    /// The override is parsed first, so the file holds it as a nested object, in the same shape as
    /// ImmortalThree, and not as escaped text.
    /// </summary>
    private static string Record(RemoteConfigType key)
        => new JObject { [key.ToString()] = JObject.Parse(RemoteKeyTable.For(key).ValidOverride) }.ToString();

    /// <summary>
    /// Throws when no item has the key, so a served key without an item fails the test with its
    /// name in the message.
    /// </summary>
    private static IFBRemoteConfigItem Item(MenuBoot game, RemoteConfigType key)
    {
        foreach (var item in ServiceLocator.Get<ZEZConfigManager>().Configs)
        {
            if (item.RemoteConfigType == key)
                return item;
        }
        throw new InvalidOperationException("no item serves " + key);
    }
}
