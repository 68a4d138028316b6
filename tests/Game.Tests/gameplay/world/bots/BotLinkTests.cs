/*
 * Checks that bots share the level's off-mesh link one at a time. OffMeshLinkManager holds the
 * occupancy, and the tests either let bots compete for the link or occupy it first in the name of
 * a "stranger" object. Waiting is read from the follower's OffMeshWaitTime and crossing from
 * IsHopping, both sampled after each frame because they can change again before the test ends.
 */
using System.Numerics;
using Engine;
using Engine.Navigation;
using Game.Content;
using Game.Gameplay.World.Bots;

namespace Game.Tests.Gameplay.World.Bots;

public sealed class BotLinkTests : BotLevelTest
{
    /// <summary>
    /// Looked up on each use, so it follows the scene the current test has booted.
    /// </summary>
    private static OffMeshLink Gap => EngineObject.FindObjectOfType<OffMeshLink>();

    [Fact]
    public void Two_bots_at_one_link_cross_it_one_after_the_other()
    {
        BootLevel();
        var first = Spawn(new Vector3(-4f, 0f, 0.5f), "F", "first");
        var second = Spawn(new Vector3(-5f, 0f, -0.5f), "F", "second");
        int mostHopping = 0;
        bool secondWaited = false;
        bool done = RunFor(15f, () =>
        {
            int hopping = (first.Follower.IsHopping ? 1 : 0) + (second.Follower.IsHopping ? 1 : 0);
            // Keeps the highest number of bots seen in the air in any one frame. The expected 1
            // proves both that a crossing took place and that the two never overlapped.
            mostHopping = Math.Max(mostHopping, hopping);
            if (second.Follower.OffMeshWaitTime > 0f && first.Follower.IsHopping) secondWaited = true;
            return first.Target == "G" && second.Target == "G" && second.Position.X > 3f;
        });
        Assert.True(done, $"first at {first.Position}, second at {second.Position}\n{second.Follower.debugString}");
        Assert.Equal(1, mostHopping);
        Assert.True(secondWaited, second.Follower.debugString);
        Assert.True(first.Hopped && second.Hopped);
        Assert.Equal(0, first.Teleports + second.Teleports);
        // Both crossings must have given the link back, or a later bot would find it busy.
        Assert.Equal(0, OffMeshLinkManager.OccupiedCount);
    }

    [Fact]
    public void A_bot_held_at_a_busy_link_gives_up_waiting_stays_on_its_side_and_crosses_once_the_link_is_free()
    {
        BootLevel(nodes => nodes["E1"].checkpoint = true);
        var stranger = new SceneObject("stranger");
        // Asserting the result proves the link was free and now belongs to the stranger, so the
        // bot's wait has a known cause.
        Assert.True(OffMeshLinkManager.TryOccupyLink(Gap, stranger));
        var bot = Spawn(new Vector3(-3.5f, 0f, -2.5f), "E1");
        bool crossed = false;
        float longestWait = 0f;
        bool gaveUp = false;
        Host(() =>
        {
            crossed |= bot.Position.X > 0f || bot.Follower.IsHopping;
            float wait = bot.Follower.OffMeshWaitTime;
            // A wait that falls back to zero after passing 0.9 s means the bot gave up. Crossing
            // would also end a wait, so crossed is tracked separately and must stay false.
            if (wait == 0f && longestWait > 0.9f) gaveUp = true;
            longestWait = MathF.Max(longestWait, wait);
        }, 4f);
        Assert.False(crossed, bot.Follower.debugString);
        Assert.True(gaveUp, bot.Follower.debugString);
        Assert.InRange(longestWait, 0.9f, 1f);

        OffMeshLinkManager.ReleaseLink(Gap);
        Assert.True(RunFor(15f, () => bot.Position.X > 3f && bot.Actor.IsGrounded), bot.Follower.debugString);
        Assert.True(bot.Hopped);
    }

    [Fact]
    public void A_target_behind_a_busy_link_gives_way_to_its_nearest_branch()
    {
        BootLevel(nodes => nodes["F"].AddPoint(nodes["E2"]));
        // The link has to be busy before Spawn, because Spawn sets the target and the result is
        // checked without a single step.
        OffMeshLinkManager.TryOccupyLink(Gap, new SceneObject("stranger"));
        var bot = Spawn(new Vector3(-4f, 0f, 1.5f), "F");
        Assert.Equal("E2", bot.Target);
    }

    [Fact]
    public void A_bot_removed_in_mid_air_frees_its_link()
    {
        BootLevel();
        var bot = Spawn(new Vector3(-4f, 0f, 0f), "F");
        Assert.True(RunFor(5f, () => bot.Follower.IsHopping));
        // Confirms that the hopping bot holds the link, so the later check shows a real release.
        Assert.True(OffMeshLinkManager.IsLinkOccupied(Gap));
        EngineObject.Destroy(bot.Root);
        Seconds(0.1f);
        Assert.False(OffMeshLinkManager.IsLinkOccupied(Gap));
    }

    /// <summary>
    /// Runs every frame of the period and samples after each one: 4 s at 0.02 s is 200 frames.
    /// RunFor would stop at the first success, which cannot show that something never happened.
    /// </summary>
    private void Host(Action each, float seconds)
    {
        int frames = (int)(seconds / Game.Host.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Game.Host.Step();
            each();
        }
    }
}
