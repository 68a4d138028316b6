/*
 * Plays the rewarded boosters inside a running parkour world, where the pad, popup, simulated
 * advertisement, progress bar and player movement all take part. The full path goes from the pad
 * to the popup, from its watch button to the advertisement, and from there to the active booster,
 * which changes the movement and shows its bar. The other tests enter that path part way, mostly
 * by calling Apply or Cancel directly. State settles only as the host steps, so the tests step a
 * few frames, or run until a condition holds, before they read the result. The last test builds a
 * library of its own to check how duplicate types are handled.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.Characters;
using Game.Content;
using Game.Core;
using Game.Cosmetics;
using Game.Cosmetics.Boosters;
using Game.Services;
using Game.Tests.Modes.Parkour;
using Game.UI.Hud;
using RewardedBooster = Game.Cosmetics.RewardedBooster;

namespace Game.Tests.Cosmetics.Boosters;

/// <summary>The rewarded boosters of the parkour world, entered through the menu: their pads, popup, bars and effect on the player.</summary>
public sealed class ParkourBoosterTests : IDisposable
{
    private readonly ParkourWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Loads on every access, and the tests rely on getting the same asset each time: they compare
    /// it with the popup's booster by reference and poll its Active state in lambdas.
    /// </summary>
    private static RewardedBooster Speed => RewardedBoosterAssets.Load(RewardedBoosterAssets.MoveSpeed);

    private static RewardedBooster Jump => RewardedBoosterAssets.Load(RewardedBoosterAssets.MoveBoost);

    private NormalMovement Movement => world.Manager.Player.GetComponent<NormalMovement>();

    private UIRewardedBoosterPopup Popup => world.Game.Ui.Find(ParkourBoosters.PopupTemplate).GetComponent<UIRewardedBoosterPopup>();

    /// <summary>
    /// Bars are keyed by booster type, not by booster. The holder's map also gives a bar whose
    /// object is inactive, which the hidden-bar checks need.
    /// </summary>
    private BoosterProgressBar Bar(RewardedBooster booster)
        => EngineObject.FindObjectOfType<BoosterProgressBarsHolder>().ProgressBars[booster.Type];

    private sealed class Counting : ScriptableAction
    {
        internal int count;

        public override void Invoke() => count++;
    }

    // Counts the booster's start and end actions beside its own ones.
    private static (Counting start, Counting end) Count(Booster booster)
    {
        var start = ConfigAsset.Create<Counting>("CountStart");
        var end = ConfigAsset.Create<Counting>("CountEnd");
        booster.onBoosterStartActions.Add(start);
        booster.onBoosterEndActions.Add(end);
        return (start, end);
    }

    /// <summary>
    /// Sets the player down just above the pad and steps five times, so that the pad has noticed
    /// the player and the popup is up when the caller looks.
    /// </summary>
    private void WalkOnto(string booster)
    {
        var pad = SceneObject.Find(ParkourBoosters.PadPrefix + booster);
        world.Manager.Player.actor.Teleport(pad.Transform.Position + new Vector3(0f, 0.1f, 0f));
        world.Game.Host.Step(5);
    }

    /// <summary>
    /// An advertisement loads over time, so a test that watches one must wait here first. The limit
    /// turns an advertisement that never loads into a failed assertion instead of an endless wait.
    /// </summary>
    private void WaitForAd()
        => Assert.True(world.Game.Host.RunUntil(() => ServiceLocator.Get<IAdsService>().IsAdReady(AdType.Rewarded), 60 * 20), "no rewarded advertisement loaded");

    [Fact]
    public void A_watched_ad_from_the_pad_s_popup_speeds_the_player_for_the_booster_s_time_under_a_running_bar()
    {
        Assert.Equal(BoosterTypeIdentifierMap.MoveSpeed, Speed.Type);
        Assert.Equal(BoosterTypeIdentifierMap.MoveBoost, Jump.Type);
        Assert.False(Popup.IsOpen);
        Assert.False(Bar(Speed).SceneObject.ActiveSelf);
        // Read before any boost, because it is the base for the multiplied speed and the value
        // that must come back at the end.
        float walk = Movement.PlanarMovementParameters.BaseSpeedLimit;
        WaitForAd();

        WalkOnto(RewardedBoosterAssets.MoveSpeed);
        Assert.True(Popup.IsOpen);
        Assert.Same(Speed, Popup.Booster);
        Assert.Equal("Run 60% faster for 30 seconds!", world.Game.Ui.ReadText(ParkourBoosters.PopupTemplate + "/Panel/Description"));
        world.Click(ParkourBoosters.WatchButton);
        // The popup closes with the click, while the booster starts only after the advertisement
        // has been watched, hence the wait that follows.
        Assert.False(Popup.IsOpen);
        Assert.True(world.Game.Host.RunUntil(() => Speed.Active, 60 * 20), "the watched advertisement granted nothing");
        world.Game.Host.Step(2);

        Assert.Equal(walk * RewardedBoosterAssets.SpeedMultiplier, Movement.PlanarMovementParameters.BaseSpeedLimit, 3);
        var bar = Bar(Speed);
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        Assert.Equal("SPEED", bar.text.Text);
        Assert.Same(Speed.Icon, bar.boosterImage.Sprite);
        world.Game.Host.StepSeconds(10f);
        // Ten of the thirty seconds have gone, so about 20 / 30 = 0.67 of the bar is left. The
        // range allows for the frames spent around the activation.
        Assert.InRange(bar.Fill, 0.55f, 0.75f);
        Assert.False(Bar(Jump).SceneObject.ActiveSelf);

        // About twenty seconds remain at this point, and the limit of 60 * 25 leaves some room
        // beyond them.
        Assert.True(world.Game.Host.RunUntil(() => !Speed.Active, 60 * 25), "the booster never ended");
        world.Game.Host.Step(2);
        Assert.Equal(walk, Movement.PlanarMovementParameters.BaseSpeedLimit, 3);
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void A_failed_ad_grants_nothing_and_closing_the_popup_grants_nothing()
    {
        WaitForAd();
        // Set after an advertisement has loaded, so the failure falls on showing it and not on
        // loading it.
        global::Platform.Ads.MediationSdk.Simulation.Rewarded.ShowError = "broken";
        float jump = Movement.VerticalMovementParameters.JumpSpeed;

        WalkOnto(RewardedBoosterAssets.MoveBoost);
        Assert.Same(Jump, Popup.Booster);
        world.Click(ParkourBoosters.WatchButton);
        world.Game.Host.StepSeconds(8f);
        Assert.False(Jump.Active);

        // The player still stands on the jump pad from the first attempt. Going to the other pad
        // and back makes this a new arrival, which opens the popup for the jump booster again.
        WalkOnto(RewardedBoosterAssets.MoveSpeed);
        WalkOnto(RewardedBoosterAssets.MoveBoost);
        Assert.True(Popup.IsOpen);
        world.Click(ParkourBoosters.CloseButton);
        world.Game.Host.StepSeconds(2f);

        Assert.False(Popup.IsOpen);
        Assert.False(Jump.Active);
        Assert.Equal(jump, Movement.VerticalMovementParameters.JumpSpeed, 3);
        Assert.False(Bar(Jump).SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The count expected is of start actions: a second apply runs them again only when the booster
    /// is stackable. The end count is 1 in both cases.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Applying_a_running_booster_again_restarts_its_timer_and_it_ends_once(bool stackable, int starts)
    {
        var booster = Jump;
        booster.stackable = stackable;
        var (start, end) = Count(booster);
        booster.Apply(EffectTypeIdentifierMap.Temporary);
        world.Game.Host.StepSeconds(5f);
        // Five seconds have passed, and asking for a drop of more than four leaves a second of
        // tolerance.
        Assert.True(booster.Timer < RewardedBoosterAssets.MoveBoostSeconds - 4f);

        booster.Apply(EffectTypeIdentifierMap.Temporary);
        // Exact equality works because the host is not stepped between the apply and this read.
        Assert.Equal(RewardedBoosterAssets.MoveBoostSeconds, booster.Timer);
        Assert.Equal(starts, start.count);
        Assert.True(world.Game.Host.RunUntil(() => !booster.Active, 60 * 32), "the booster never ended");
        // One more second gives a wrongly repeated end the time to show up in the count.
        world.Game.Host.StepSeconds(1f);

        Assert.Equal(1, end.count);
        Assert.True(booster.IsReady);
    }

    [Fact]
    public void A_cancelled_booster_ends_once_though_its_timer_runs_out_later()
    {
        var booster = Speed;
        var (_, end) = Count(booster);
        int finished = 0;
        booster.FinishedEvent += () => finished++;
        booster.Apply(EffectTypeIdentifierMap.Temporary);
        world.Game.Host.Step(2);

        booster.Cancel();
        world.Game.Host.Step(2);
        Assert.Equal((1, 1), (end.count, finished));
        Assert.False(Bar(booster).SceneObject.ActiveSelf);
        Assert.Equal(RewardedBoosterAssets.BaseMoveSpeed, Movement.PlanarMovementParameters.BaseSpeedLimit, 3);

        // Cancelling ends the effect at once but does not make the booster ready; that waits for
        // the timer. Its end must leave both counts at 1.
        Assert.True(world.Game.Host.RunUntil(() => booster.IsReady, 60 * 32), "the timer never ran out");
        world.Game.Host.Step(2);
        Assert.Equal((1, 1), (end.count, finished));
    }

    [Fact]
    public void A_passive_booster_shows_a_full_bar_until_cancelled()
    {
        Jump.Apply(EffectTypeIdentifierMap.Passive);
        // A temporary booster would have lost part of its bar after three seconds, so a fill of
        // exactly 1 shows that a passive one does not count down.
        world.Game.Host.StepSeconds(3f);

        var bar = Bar(Jump);
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        Assert.Equal(1f, bar.Fill);
        Assert.Equal(RewardedBoosterAssets.BaseJumpSpeed * RewardedBoosterAssets.JumpMultiplier, Movement.VerticalMovementParameters.JumpSpeed, 3);

        Jump.Cancel();
        world.Game.Host.Step(2);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_booster_of_a_type_is_logged_and_skipped_and_the_rest_are_made_ready()
    {
        // Shares its type with Speed and comes after it in the library, so the twin is the one
        // refused and Speed keeps the type.
        var twin = ConfigAsset.Create<RewardedBooster>("SpeedTwin");
        twin.type = Speed.type;
        var library = ConfigAsset.Create<BoostersLibrary>("Twins");
        var plain = ConfigAsset.Create<Booster>("Plain");
        library.boostersDb.AddRange(new Booster[] { Speed, twin, Jump, plain });

        library.Init();

        Assert.Contains(world.Game.Log.Errors, e => e.Contains("SpeedTwin") && e.Contains("skipped"));
        // The plain booster is missing here because it is not a rewarded one, the twin because it
        // was skipped.
        Assert.Equal(new[] { Speed, Jump }, library.RewardedBoosters);
        Assert.True(library.TryGetRewardedBooster(BoosterTypeIdentifierMap.MoveSpeed, out var found) && found == Speed);
        // The plain booster stands after the twin, so its becoming active shows that Init went on
        // past the skipped entry. The twin was left uninitialised, and its apply does nothing.
        plain.Apply(EffectTypeIdentifierMap.Temporary);
        Assert.True(plain.Active);
        twin.Apply(EffectTypeIdentifierMap.Temporary);
        Assert.False(twin.Active);
    }
}
