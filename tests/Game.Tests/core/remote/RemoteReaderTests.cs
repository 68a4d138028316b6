/*
 * Checks the code that carries remote values into the game: the static bot settings and the
 * switcher component that turns scene objects on or off. Most tests start a RemoteGame, look at
 * the reader before loading ends, run until the done signal and look again. The bot settings must
 * hold their class defaults until then, and a switcher must also work when it is created after the
 * signal. Switcher builds the component together with the two objects whose active state shows the
 * result.
 */
using Engine;
using Game.Core;
using Game.Gameplay.World;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Remote;

/// <summary>The readers that apply remote values: at once with what the items hold, and again on the done signal.</summary>
public sealed class RemoteReaderTests : CoreTestBase
{
    [Fact]
    public void Bot_settings_keep_their_class_defaults_at_start_up_and_take_the_fetched_values_when_loading_is_done()
    {
        var file = new JObject
        {
            ["BaseBotsConfig"] = RemoteKeyTable.For(RemoteConfigType.BaseBotsConfig).ValidOverride,
            ["LevelBotsSpawnerConfig"] = RemoteKeyTable.For(RemoteConfigType.LevelBotsSpawnerConfig).ValidOverride,
        };
        using var game = new RemoteGame(file.ToString());

        // The class defaults, not the record's shipped defaults (50 and 50).
        Assert.Equal(25, BaseBotConfing.ChanceToUseBooster);
        Assert.Equal(40, BaseBotConfing.BoosterUseDelay);
        Assert.Equal(37, LevelSpawnerConfig.CountSpawnBotsPhaseOne);

        Assert.True(game.RunUntilLoaded());

        // The expected numbers from here on are those of the ValidOverride texts in
        // RemoteKeyTable, so a change there has to be repeated here.
        Assert.Equal(30, BaseBotConfing.ChanceToUseBooster);
        Assert.Equal(15, BaseBotConfing.BoosterUseDelay);
        Assert.Equal(9, BaseBotConfing.TimeUseBooster);
        Assert.Equal(70, BaseBotConfing.ChangeUseAbility);
        Assert.False(BaseBotConfing.IsUseRandomHead);
        Assert.True(BaseBotConfing.IsCanTakeBodyPart);
        Assert.Equal((10, 20), (BaseBotConfing.MinValueTimeReactionCataclysm, BaseBotConfing.MaxValueTimeReactionCataclysm));
        Assert.Equal((20, 21, 6, 10), (LevelSpawnerConfig.CountSpawnBotsPhaseOne, LevelSpawnerConfig.CountSpawnBotsPhaseTwo, LevelSpawnerConfig.CountSpawnBotsRedGreen, LevelSpawnerConfig.CountSpawnBotsBaby));
        Assert.Equal(50f, LevelSpawnerConfig.PercentBotsWhoHaveWeapon);
    }

    [Fact]
    public void Without_a_record_the_bot_settings_keep_their_class_defaults()
    {
        // Only a bare host runs here, without a RemoteGame, so both Init calls find no record and
        // have to leave the fields as they are.
        using var host = new Engine.Hosting.HeadlessHost();

        BaseBotConfing.Init();
        LevelSpawnerConfig.Init();

        Assert.Equal(25, BaseBotConfing.ChanceToUseBooster);
        Assert.Equal(40, BaseBotConfing.BoosterUseDelay);
        Assert.Equal(33f, LevelSpawnerConfig.PercentBotsWhoHaveWeapon);
    }

    [Fact]
    public void A_switcher_applies_on_the_signal_or_at_once_when_loading_is_already_done()
    {
        using var game = new RemoteGame("""{"ShowBanner":{"version":"","value":true,"customJsonParam":""}}""");
        var early = Switcher(RemoteConfigType.ShowBanner, out var earlyOn, out var earlyOff);
        game.Host.Step();
        // The default of ShowBanner is false and would have switched this object off, so its being
        // active shows that the switcher is still waiting for the signal.
        Assert.True(earlyOn.ActiveSelf);

        Assert.True(game.RunUntilLoaded());
        Assert.True(earlyOn.ActiveSelf);
        // Both objects start out active, so this one going off is the visible proof that the
        // switcher acted.
        Assert.False(earlyOff.ActiveSelf);

        // This switcher is created after the only signal of the run, so it has to apply the value
        // by itself within one step.
        Switcher(RemoteConfigType.ShowBanner, out var lateOn, out var lateOff);
        game.Host.Step();
        Assert.True(lateOn.ActiveSelf);
        Assert.False(lateOff.ActiveSelf);
        Assert.Empty(game.Log.Errors);
        Assert.True(early != null);
    }

    [Fact]
    public void A_switcher_on_a_key_without_item_logs_and_switches_nothing()
    {
        using var game = new RemoteGame();
        Assert.True(game.RunUntilLoaded());

        Switcher(RemoteConfigType.Global, out var on, out var off);
        game.Host.Step();

        // New objects are active, so both still being active means that neither list was touched.
        Assert.True(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        Assert.Contains(" OnRemoteLoading NULL :: Global", game.Log.Messages);
    }

    [Fact]
    public void A_switcher_destroyed_before_the_signal_is_not_called_by_it()
    {
        using var game = new RemoteGame();
        var switcher = Switcher(RemoteConfigType.ShowBanner, out var on, out _);
        game.Host.Step();
        // The step after this call lets the destruction take effect before loading ends. The "On"
        // object is not part of the switcher's own object and survives, so it would reveal a
        // handler that was still subscribed.
        EngineObject.Destroy(switcher.SceneObject);
        game.Host.Step();

        Assert.True(game.RunUntilLoaded());

        // The default (false) would have switched the object off.
        Assert.True(on.ActiveSelf);
        Assert.Empty(game.Log.Errors);
    }

    /// <summary>
    /// The fields are filled before the host is stepped, so a caller must step it afterwards to let
    /// the component start with them.
    /// </summary>
    private static FBRemoteSwitcher Switcher(RemoteConfigType key, out SceneObject on, out SceneObject off)
    {
        on = new SceneObject("On");
        off = new SceneObject("Off");
        var switcher = new SceneObject("Switcher").AddComponent<FBRemoteSwitcher>();
        switcher._remoteConfigType = key;
        switcher._gosToOn = new[] { on };
        switcher._gosToOff = new[] { off };
        return switcher;
    }
}
