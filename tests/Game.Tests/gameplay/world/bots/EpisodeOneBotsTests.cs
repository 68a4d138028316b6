using Game.Gameplay.World;

namespace Game.Tests.Gameplay.World.Bots;

/// <summary>What the bots of the first episode do over three minutes of play (one shared run).</summary>
public sealed class EpisodeOneBotsTests : IClassFixture<EpisodeOneBotsRun>
{
    private readonly EpisodeOneBotsRun _run;

    public EpisodeOneBotsTests(EpisodeOneBotsRun run) => _run = run;

    [Fact]
    public void The_remote_tuned_number_of_bots_spawns_and_walks_the_path_graph()
    {
        Assert.Equal(LevelSpawnerConfig.CountSpawnBotsPhaseOne, _run.ExpectedBots);
        Assert.Equal(_run.ExpectedBots, _run.SpawnedAtStart);
        // Nearly every bot of the first wave leaves its spawn node before the first cataclysm takes some.
        Assert.True(_run.BotsThatWalked >= _run.SpawnedAtStart * 3 / 4, $"{_run.BotsThatWalked} of {_run.SpawnedAtStart} walked");
        Assert.True(_run.NodesReached > _run.SpawnedAtStart * 10, $"{_run.NodesReached} targets taken");
        Assert.Empty(_run.Errors);
    }

    [Fact]
    public void Bots_hop_the_jump_links_one_at_a_time()
    {
        Assert.True(_run.Hops >= 3, $"{_run.Hops} hops");
        Assert.Empty(_run.SharedLinks);
    }

    [Fact]
    public void Bots_flee_on_the_alert_are_removed_by_the_cataclysm_and_come_back_three_seconds_after_its_end()
    {
        Assert.True(_run.Alerts >= 2 && _run.Ends >= 2, $"{_run.Alerts} alerts, {_run.Ends} ends");
        Assert.True(_run.FledBots >= 5, $"{_run.FledBots} bots fled");
        Assert.True(_run.RemovedBots > 0);
        Assert.True(_run.FewestAlive < _run.ExpectedBots);
        Assert.NotEmpty(_run.RespawnDelays);
        foreach (var delay in _run.RespawnDelays)
            Assert.InRange(delay, 2.95f, 3.1f);
    }

    [Fact]
    public void Bots_knock_parts_off_the_player_and_collect_parts()
    {
        Assert.True(_run.PartsKnockedOffPlayer > 0, "no part knocked off the player");
        Assert.True(_run.PartsTakenByBots > 0, "no part taken by a bot");
    }

    // A crowd's reaches and the parts round it would otherwise pair with every bot they touch, every step.
    [Fact]
    public void A_bots_reach_meets_parts_alone_and_parts_never_pair_with_bots()
    {
        Assert.True(_run.ReachPartPairs > 0, "no reach ever touched a part");
        Assert.Empty(_run.StrayPairs);
    }
}
