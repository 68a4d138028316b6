/*
 * Starts rounds under different memory sizes, consent answers and enabled ad formats, then checks
 * whether the billboard holder in the scene is active and whether the billboard SDK was started.
 * Round sets the device and consent values before the boot and returns once the ads manager
 * reports that it is initialised, so the checks do not run too early. Turning formats off hides
 * the holder straight away, while turning them on again has no effect until another round is
 * entered.
 */
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Core;
using Game.Services;
using Game.Tests.Core.States;
using Platform.Ads;
using Platform.Billboards;
using Platform.Device;
using Vantor.ADS;
using Vantor.ADS.Core;

namespace Game.Tests.Services.InScene;

public sealed class InSceneAdsTests
{
    static SceneObject Holder(MenuBoot game)
    {
        // Inactive objects are included because several tests need to find a holder that has been
        // switched off, and a plain search would not tell that from a missing one.
        var holder = EngineObject.FindObjectOfType<BillboardAdHolder>(includeInactive: true);
        return holder == null ? null : holder.SceneObject;
    }

    static MenuBoot Round(int memoryMb = 8192, ConsentStatus consent = ConsentStatus.Accepted)
    {
        var game = MenuBoot.StartEpisodeOne(served: false, beforeBoot: () =>
        {
            DeviceInfo.Current.SystemMemoryMb = memoryMb;
            MediationSdk.Settings.UserConsent = consent;
        });
        // The ads layer initialises a few seconds after start; the round's manager hears of it then or at once.
        Assert.True(game.Host.RunUntil(() => global::Vantor.AdsManager.current != null && global::Vantor.AdsManager.current.IsInitialized, 900), "no ads manager");
        // A few more steps let the round's own manager act on the initialised ads layer.
        game.Host.Step(5);
        return game;
    }

    /// <summary>
    /// The limit is 6144 MB inclusive, so 6143 keeps the SDK from starting. Denied and Undefined
    /// both start it without consent, so an unanswered question counts as a refusal.
    /// </summary>
    [Theory]
    [InlineData(6144, ConsentStatus.Accepted, true, true)]
    [InlineData(6144, ConsentStatus.Denied, true, false)]
    [InlineData(6144, ConsentStatus.Undefined, true, false)]
    [InlineData(6143, ConsentStatus.Accepted, false, false)]
    public void The_billboard_sdk_starts_only_with_enough_memory_and_the_holder_is_active_either_way(int memoryMb, ConsentStatus consent, bool started, bool consentGiven)
    {
        using var game = Round(memoryMb, consent);
        var holder = Holder(game);
        Assert.NotNull(holder);
        Assert.True(holder.ActiveInHierarchy);
        // Counting the starts also catches a second initialisation within one round.
        Assert.Equal(started ? 1 : 0, BillboardAds.Initializations);
        Assert.Equal(started, holder.GetComponent<BillboardAdHolder>().IsServing);
        if (started)
        {
            Assert.Equal(consentGiven, BillboardAds.ConsentAtStart);
            Assert.Contains(game.Log.Messages, m => m.Contains("Holder '" + InSceneAdsContent.HolderName + "' shows an ad", StringComparison.Ordinal));
            Assert.NotNull(BillboardAds.MainCamera);
        }
    }

    [Fact]
    public void Disabled_formats_hide_the_holder_at_once_and_enabled_again_it_comes_back_only_with_the_next_level()
    {
        using var game = Round();
        var holder = Holder(game);
        Assert.True(holder.ActiveInHierarchy);

        AdsInterop.enabledAds = AdTypeFlags.None;
        // No host step comes between the switch and this check, so the holder must react within
        // the setter itself.
        Assert.False(holder.ActiveInHierarchy);
        // The default of -1 tells a stored 0 (no formats) from a key that was never written.
        Assert.Equal(0, Prefs.GetInt(AdsInterop.EnabledAdsKey, -1));

        AdsInterop.enabledAds = AdTypeFlags.Everything;
        game.Host.Step(10);
        Assert.False(holder.ActiveInHierarchy);

        game.Machine.Command(GameStateIdentifierMap.ReturnToMainMenuState);
        Assert.True(game.RunUntilMenu(), "no menu after the round");
        game.Ui.Click("Phase1Button");
        Assert.True(game.Host.RunUntil(() => game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneInProgressState, 600));
        game.Host.Step(5);
        // The holder is looked up again, so the check concerns the one in the new round and not
        // the reference from the first.
        Assert.True(Holder(game).ActiveInHierarchy);
    }

    [Fact]
    public void With_formats_disabled_before_the_round_the_holder_stays_off_and_the_manager_is_still_made()
    {
        // The formats are turned off after the boot but before the click that starts the round, so
        // the manager meets them already disabled.
        using var game = MenuBoot.StartEpisodeOne(served: false, beforeClick: () => AdsInterop.enabledAds = AdTypeFlags.None);
        var holder = Holder(game);
        Assert.NotNull(holder);
        Assert.False(holder.ActiveInHierarchy);
        Assert.NotNull(EngineObject.FindObjectOfType<InSceneAdsManager>());
    }
}
