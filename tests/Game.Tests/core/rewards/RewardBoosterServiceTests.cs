/*
 * Follows rewarded boosters through activation, running time, cooldown and reset inside a booted
 * game. A test may first replace the shipped booster data with UseSpeedBoosterOnly, then calls
 * StartService, which must come second so that the service starts from the replaced data. From
 * there the host's steps tick the service, and game time decides when a booster ends and when it
 * is ready again. Enable and disable actions and the event handlers write to one shared journal,
 * so its order shows the order in which they ran.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Core;
using Game.Tests.Framework;

namespace Game.Tests.Core.Rewards;

/// <summary>The service created, initialised and registered as the start-up state does, ticked by the booted game.</summary>
public sealed class RewardBoosterServiceTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly GameSession game;
    private readonly List<string> journal = new();

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one boots its own game and
    /// begins with an empty journal.
    /// </summary>
    public RewardBoosterServiceTests() => game = new GameSession(folder, boot: true);

    public void Dispose()
    {
        // The session works on the folder, so it has to be closed before the folder goes.
        game.Dispose();
        folder.Dispose();
    }

    private sealed class Recorded : ScriptableAction
    {
        /// <summary>
        /// Set after creation, because ConfigAsset.Create is given only the name; Invoke needs it
        /// to be in place.
        /// </summary>
        internal List<string> journal;

        public override void Invoke() => journal.Add(Name);
    }

    private sealed class Failing : ScriptableAction
    {
        public override void Invoke() => throw new InvalidOperationException("broken action");
    }

    private ScriptableAction Action(string name)
    {
        var action = ConfigAsset.Create<Recorded>(name);
        action.journal = journal;
        return action;
    }

    /// <summary>Replaces the shipped boosters with one speed booster of duration 20 and cooldown 30.</summary>
    private void UseSpeedBoosterOnly()
    {
        Resources.Register(RewardBoostersStaticData.Path, () => new RewardBoostersStaticData
        {
            Name = "RewardBoosters",
            Boosters =
            {
                new RewardedBoosterData
                {
                    // The null entry and the throwing action stand between two working ones, so
                    // "speed on too" in the journal proves that neither stops the actions after
                    // it.
                    Id = RewardedId.MoveSpeed,
                    CoolDown = 30f,
                    Duration = 20f,
                    EnableActions = new[] { Action("speed on"), null, ConfigAsset.Create<Failing>("broken"), Action("speed on too") },
                    DisableActions = new[] { Action("speed off") },
                },
            },
        });
    }

    private RewardBoosterService StartService()
    {
        var service = new RewardBoosterService();
        service.Init();
        // The update service is what ticks the boosters; without this registration a running
        // booster would not come to its end.
        ServiceLocator.Get<IUpdateService>().RegisterObject(service);
        ServiceLocator.SetService(service);
        return service;
    }

    private static float Now => Time.GameTime;

    [Fact]
    public void An_activated_booster_runs_its_duration_of_game_time_then_switches_off_once()
    {
        UseSpeedBoosterOnly();
        var service = StartService();
        var booster = service.GetRewardedBooster(RewardedId.MoveSpeed);
        booster.OnActivate += id => journal.Add("activated " + id);
        booster.OnDeactivate += id => journal.Add("deactivated " + id);
        var published = new List<RewardedId>();
        EventBus.AddListener<UseBoosterByTypeEvent>(e => published.Add(((UseBoosterByTypeEvent)e).type));

        booster.Activate();
        // No step lies between the activation and this reading, so start is the exact game time of
        // the activation.
        float start = Now;
        // The enable actions come before the OnActivate handler, and the failing one leaves only
        // an error in the log.
        Assert.Equal(new[] { "speed on", "speed on too", "activated MoveSpeed" }, journal);
        Assert.Equal(new[] { RewardedId.MoveSpeed }, published);
        Assert.Single(game.Log.Errors, e => e.Contains("broken action"));
        Assert.False(booster.IsReady);

        game.Host.RunUntil(() => Now >= start + 15f);
        // The ratio is the time since activation divided by the cooldown, not by the duration: 15
        // / 30 gives 0.5, and the upper bound leaves room for a frame of overshoot.
        Assert.InRange(booster.CoolDownRatio(), 0.5f, 0.51f);
        float lastRatio = 0f;
        // The condition also notes the ratio on each check while the booster is active, because it
        // drops to 0 at switch-off. The last value noted lies just under 20 / 30.
        game.Host.RunUntil(() =>
        {
            if (booster.IsActive)
                lastRatio = booster.CoolDownRatio();
            return !booster.IsActive;
        });

        Assert.InRange(Now, start + 20f, start + 20.02f);
        Assert.InRange(lastRatio, 0.66f, 2f / 3f);
        Assert.Equal(0f, booster.CoolDownRatio());
        // Further steps after the end show that the disable action and the event are not repeated.
        game.Host.Step(60);
        Assert.Equal(new[] { "speed on", "speed on too", "activated MoveSpeed", "speed off", "deactivated MoveSpeed" }, journal);
        Assert.False(booster.IsReady);
        game.Host.RunUntil(() => booster.IsReady);
        // The cooldown counts from the activation and not from the switch-off, so the booster is
        // ready at 30 seconds and not at 50. Between 20 and 30 it is neither active nor ready.
        Assert.InRange(Now, start + 30f, start + 30.02f);
    }

    [Fact]
    public void A_paused_game_does_not_use_up_a_running_booster()
    {
        UseSpeedBoosterOnly();
        var booster = StartService().GetRewardedBooster(RewardedId.MoveSpeed);
        booster.Activate();

        Time.TimeScale = 0f;
        // Sixty seconds are three times the booster's duration, so it would have ended long ago if
        // paused time counted. The 20.1 seconds after the pause then use up the whole duration.
        game.Host.StepSeconds(60f);
        Assert.True(booster.IsActive);

        Time.TimeScale = 1f;
        game.Host.StepSeconds(20.1f);
        Assert.False(booster.IsActive);
    }

    [Fact]
    public void Resetting_switches_off_without_events_even_an_idle_booster_and_leaves_it_ready()
    {
        UseSpeedBoosterOnly();
        var service = StartService();
        var booster = service.GetRewardedBooster(RewardedId.MoveSpeed);
        booster.OnDeactivate += _ => journal.Add("deactivated");

        service.ResetAllRewardsTime();
        // The booster was never activated, yet its disable action runs. The missing "deactivated"
        // entry shows that the event stays silent.
        Assert.Equal(new[] { "speed off" }, journal);

        booster.Activate();
        // Removes the entries of the activation and the first reset, so the next check sees only
        // what the second reset does.
        journal.Clear();
        service.ResetAllRewardsTime();
        Assert.Equal(new[] { "speed off" }, journal);
        Assert.False(booster.IsActive);
        // Ready at once, although the cooldown of 30 seconds had only just begun.
        Assert.True(booster.IsReady);
        // The replaced data holds only the speed booster, so asking for another id gives null.
        Assert.Null(service.GetRewardedBooster(RewardedId.Hint));
    }

    [Theory]
    [InlineData(RewardedId.MoveSpeed, RewardBoosterAssets.MoveSpeedBoostOn)]
    [InlineData(RewardedId.JumpForce, RewardBoosterAssets.JumpBoostOn)]
    [InlineData(RewardedId.Hint, RewardBoosterAssets.HintBoosterOn)]
    [InlineData(RewardedId.Shield, RewardBoosterAssets.ShieldBoosterOn)]
    public void Each_shipped_booster_raises_its_flag_for_its_duration(RewardedId id, string flagName)
    {
        // The data is not replaced here, so the service starts with the shipped boosters.
        var service = StartService();
        var flag = FrameworkAssets.LoadVariable<BoolVariable>(flagName);
        var booster = service.GetRewardedBooster(id);

        booster.Activate();
        Assert.True(flag.Value);
        // The shipped durations are not known to this test, so the wait is bounded at 3600 frames;
        // a booster still running then fails the flag check below.
        game.Host.RunUntil(() => !booster.IsActive, maxFrames: 60 * 60);

        Assert.False(flag.Value);
        // Matches the four rows above, so a further shipped booster needs both a row and a new
        // count.
        Assert.Equal(4, service.Boosters.Count);
        Assert.Empty(game.Log.Errors);
    }
}
