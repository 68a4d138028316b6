/*
 * Checks how many bots an arena spawns, how many of them may attack, and how bots removed by a
 * cataclysm return. The spawn tests boot the arena, sometimes with a callback that changes the
 * static spawner settings, and read the live bots or the managers' numbers. The respawn tests tie
 * the manager to a scheduler with scripted cataclysms, kill bots, raise the end event by hand and
 * step the host through the three-second wait. The scheduler has to be attached before the end
 * event is raised, or the manager has nothing to hear it from.
 */
using Engine;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.Tests.Gameplay.World.Cataclysms;
using Xunit;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class BotSpawnerTests : BotArenaTest
{
    [Fact]
    public void The_default_count_spawns_dressed_bots_of_the_mode_and_arms_a_third()
    {
        BootArena();
        var bots = EngineObject.FindObjectsOfType<BotController>();
        Assert.Equal(37, bots.Count);
        // The share is cut to a whole number: 33 percent of 37 is 12.21, which gives 12.
        Assert.Equal(12, Manager.CountAttackerBots);
        // Basic and special body types together form the allowed set. The head and the body are
        // checked against it separately, so they need not match each other.
        var kinds = new HashSet<BodyType>(CharacterAssets.Basic);
        kinds.UnionWith(CharacterAssets.Specials);
        int armed = 0;
        foreach (var bot in bots)
        {
            var heads = bot.SceneObject.GetComponent<HeadApplier>();
            Assert.NotNull(heads.CurrentHead);
            Assert.True(heads.CurrentHead.ActiveSelf);
            Assert.Contains(heads.CurrentBodyType, kinds);
            Assert.Contains(bot._body.BodyType, kinds);
            if (bot.SceneObject.GetComponent<AbilityController>().IsUseAbility) armed++;
        }
        Assert.Equal(0, armed); // abilities are off until the remote settings allow them
    }

    [Fact]
    public void Bots_spawned_on_shared_nodes_climb_over_each_other_without_a_navigation_error()
    {
        // More bots than nodes: some stand on others at first, far above the mesh.
        using var log = new LogCapture();
        BootArena();
        Seconds(3f);
        Assert.Empty(log.Errors);
    }

    [Theory]
    [InlineData(500, 40)]
    [InlineData(-3, 0)]
    [InlineData(5, 5)]
    public void Remote_counts_are_cut_to_what_the_level_holds(int remote, int expected)
    {
        // The count is changed in the boot callback because the bots already stand in the arena
        // when BootArena returns.
        BootArena(() => LevelSpawnerConfig.CountSpawnBotsPhaseOne = remote);
        Assert.Equal(expected, LiveBots);
    }

    [Theory]
    [InlineData(37, 33f, new[] { 13, 12, 12 }, new[] { 4, 4, 4 })]
    [InlineData(37, 33f, new[] { 19, 18 }, new[] { 6, 6 })]
    [InlineData(37, 33f, new[] { 37 }, new[] { 12 })]
    [InlineData(10, 250f, new[] { 5, 5 }, new[] { 5, 5 })]
    public void The_count_and_the_armed_share_are_spread_over_the_managers(int count, float percent, int[] bots, int[] armed)
    {
        BootArena(() =>
        {
            // The arena itself gets no bots here. The real count is set further down, for the
            // second level, while the percentage stays as set in this callback.
            LevelSpawnerConfig.CountSpawnBotsPhaseOne = 0;
            LevelSpawnerConfig.PercentBotsWhoHaveWeapon = percent;
        });
        var level = new SceneObject("Other level");
        var managers = new ChillBotsManager[bots.Length];
        for (int i = 0; i < managers.Length; i++)
            managers[i] = new SceneObject("Manager " + i, level.Transform).AddComponent<ChillBotsManager>();
        // Both totals are split evenly, with the remainder going to the first managers: 37 over
        // three is 13, 12, 12, and the 12 armed are 4, 4, 4. A share of 250 percent is capped at
        // the bot count, so 10 bots give 5 and 5 armed.
        LevelSpawnerConfig.CountSpawnBotsPhaseOne = count;
        var spawner = level.AddComponent<BotsSpawnersController>();
        // The managers are handed over before the frame is stepped, and their numbers are read
        // only after it.
        spawner._chillBotsManagers = managers;
        Game.Host.Step(1);
        for (int i = 0; i < managers.Length; i++)
        {
            Assert.Equal(bots[i], managers[i].maxFollowBots);
            Assert.Equal(armed[i], managers[i].CountAttackerBots);
        }
    }

    [Fact]
    public void Bots_removed_by_a_cataclysm_come_back_three_seconds_after_it_ends()
    {
        BootArena();
        var (scheduler, factory) = StartScheduler();
        Kill(2);
        Game.Host.Step(1);
        Assert.Equal(35, LiveBots);
        scheduler.RiseCataclysmEndedEvent(factory.Built[0]);
        // The two waits bracket the delay: nothing is back at 2.9 seconds, and both bots are back
        // by 3.1.
        Seconds(2.9f);
        Assert.Equal(35, LiveBots);
        Seconds(0.2f);
        Assert.Equal(37, LiveBots);
        Assert.Equal(0, Manager.BotsToRespawn);
    }

    [Fact]
    public void A_whole_levels_batch_comes_back_a_few_a_frame_all_within_a_few_frames_of_three_seconds()
    {
        BootArena();
        var (scheduler, factory) = StartScheduler();
        Kill(37);
        Game.Host.Step(1);
        Assert.Equal(0, LiveBots);
        scheduler.RiseCataclysmEndedEvent(factory.Built[0]);
        // Stops at the first frame with a live bot, so the first batch can be measured alone. The
        // 400 is a limit in frames.
        Assert.True(Game.Host.RunUntil(() => LiveBots > 0, 400));
        // One entry per frame from the first return on: 6, 12, 18, 24, 30, 36, 37, seven in all.
        var counts = new List<int> { LiveBots };
        // The limit of 30 entries ends the loop if the bots stop coming back, leaving the asserts
        // to report it.
        while (LiveBots < 37 && counts.Count < 30)
        {
            Game.Host.Step(1);
            counts.Add(LiveBots);
        }
        Assert.Equal(ChillBotsManager.RespawnsPerFrame, counts[0]);
        Assert.Equal(37, LiveBots);
        // Six a frame: the last of 37 comes six frames after the first.
        Assert.Equal(7, counts.Count);
        // Thirty more frames show that the batch stops at 37 and that no late respawn adds to it.
        Game.Host.Step(30);
        Assert.Equal(37, LiveBots);
        Assert.Equal(0, Manager.BotsToRespawn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_during_the_wait_cancels_the_respawn(bool destroyLevel)
    {
        BootArena();
        var (scheduler, factory) = StartScheduler();
        Kill(1);
        scheduler.RiseCataclysmEndedEvent(factory.Built[0]);
        // The reset falls one second into the three-second wait. The four seconds after it run
        // well past the moment the respawn would have come.
        Seconds(1f);
        if (destroyLevel) EngineObject.Destroy(EngineObject.FindObjectOfType<BotsSpawnersController>().SceneObject);
        else Manager.DeleteBots();
        Seconds(4f);
        // Zero covers the bots that were not killed as well, since both kinds of reset remove
        // them. The log check adds that no respawn was even begun.
        Assert.Equal(0, LiveBots);
        Assert.DoesNotContain(Game.Log.Messages, l => l.Contains("Respawning"));
    }

    private (CataclysmManager, ScriptedCataclysmFactory) StartScheduler()
    {
        var factory = new ScriptedCataclysmFactory();
        // The global prefix is needed because Game alone names the inherited test property here,
        // which hides the namespace.
        var scheduler = global::Game.Tests.Gameplay.World.Cataclysms.CataclysmLevel.Scheduler();
        scheduler.Construct(factory, new[] { Cataclysm.Tornado }, 1f);
        Manager.Construct(scheduler);
        // Runs until the first cataclysm has been built, because callers pass factory.Built[0] to
        // the end event.
        Game.Host.RunUntil(() => factory.Built.Count == 1, 200);
        return (scheduler, factory);
    }

    private static void Kill(int count)
    {
        // The count must not exceed the number of live bots, or the index runs past the list.
        var deaths = EngineObject.FindObjectsOfType<BotDeath>();
        for (int i = 0; i < count; i++) deaths[i].Die();
    }
}
