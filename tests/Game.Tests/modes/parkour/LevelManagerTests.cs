/*
 * Tests the parkour generator by booting a ParkourWorld and inspecting the lists its LevelManager
 * exposes: checkpoints, elements and follow bots. Regenerate forces a part of a chosen size, while
 * StepInto plays the runner reaching a checkpoint, which spawns bots or, at the closing one,
 * brings the next part. Saved state such as the finished flag and progress is written through the
 * constructor's callback, because it has to exist before the first part is generated. Checkpoint i
 * leads to element i, and element i leads to checkpoint i + 1; many index choices below rest on
 * that.
 */
using System.Numerics;
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Modes.Parkour;

namespace Game.Tests.Modes.Parkour;

/// <summary>The parkour world's generator at work in the booted world: parts, turns, the catalogue's order, links and bots.</summary>
public class LevelManagerTests
{
    // A world finished before: its parts come from the catalogue alone.
    private static void Finished(ParkourWorld world) => world.Saver.SetBool(LevelManager.FinishedKey(ParkourAssets.WorldName), true);

    /// <summary>
    /// The upper bound is exclusive, as in Random ranges: 4 and 5 always give 4 elements. Tests
    /// pass neighbouring numbers to fix the size. The steps afterwards let the host process the new
    /// part before it is inspected.
    /// </summary>
    private static void Regenerate(ParkourWorld world, int min, int max)
    {
        var manager = world.Manager;
        manager.partElementsCountMin = min;
        manager.partElementsCountMax = max;
        manager.GenerateLevel();
        world.Game.Host.Step(2);
    }

    /// <summary>
    /// The pair 0 and 1 can draw only 0, yet one element is still built, so a part is never empty.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(4, 5, 4)]
    [InlineData(7, 8, 7)]
    public void A_part_of_n_elements_has_n_minus_one_small_checkpoints_and_a_closing_big_one(int min, int max, int elements)
    {
        using var world = new ParkourWorld();
        // Taken before regenerating, because the closing checkpoint of the old part is carried
        // over as entry 0 of the new list.
        var standing = world.Manager.CurrentCheckpointList[^1];
        Regenerate(world, min, max);

        var list = world.Manager.CurrentCheckpointList;
        Assert.Equal(elements, world.Manager.CurrentElementList.Count);
        // With 4 elements the list holds 5 entries: the carried-over checkpoint, 3 small ones and
        // the closing big one.
        Assert.Equal(elements + 1, list.Count);
        Assert.Same(standing, list[0]);
        for (int i = 1; i < list.Count - 1; i++)
            Assert.False(list[i] is BigCheckpoint || list[i].finalCheckpoint, "entry " + i + " is not a small checkpoint");
        Assert.True(list[^1] is BigCheckpoint && list[^1].finalCheckpoint);
        for (int i = 0; i < list.Count - 1; i++)
        {
            Assert.Same(list[i + 1], list[i].nextCheckpoint);
            Assert.Same(world.Manager.CurrentElementList[i], list[i].nextElement);
            Assert.Same(list[i + 1], world.Manager.CurrentElementList[i].nextCheckpoint);
        }
        // The shared total matches the number of elements, so the carried-over checkpoint is not
        // counted again.
        Assert.Equal(elements, world.Asset<IntVariable>(ParkourAssets.TotalCheckpoints).Value);
        Assert.Empty(world.Game.Log.Errors);
    }

    [Fact]
    public void Every_third_checkpoint_turns_the_course_to_a_side_and_the_next_decision_turns_it_back()
    {
        using var world = new ParkourWorld();
        // Ten elements give entries 1 to 9 between the two ends, so decisions fall at 3, 6 and 9.
        Regenerate(world, 10, 11);
        var list = world.Manager.CurrentCheckpointList;
        var elements = world.Manager.CurrentElementList;
        var decisions = new List<float>();
        for (int i = 1; i < list.Count - 1; i++)
        {
            float yaw = Yaw(list[i].Transform);
            if (i % 3 == 0)
                decisions.Add(yaw);
            else
                Assert.Equal(Yaw(elements[i - 1].Transform), yaw, 1f);
        }
        Assert.Equal(3, decisions.Count);
        for (int k = 1; k < decisions.Count; k++)
            Assert.NotEqual(decisions[k - 1] == 0f, decisions[k] == 0f);
        foreach (float yaw in decisions)
            Assert.Contains(yaw, new[] { 0f, 90f, 270f });
    }

    [Fact]
    public void The_catalogue_serves_its_types_in_turn_each_in_order_then_at_random_once_shown_through()
    {
        using var world = new ParkourWorld(Finished);
        var manager = world.Manager;
        var shown = new List<string>();
        foreach (var element in manager.CurrentElementList)
            shown.Add(Template(element));
        // The first part may hold fewer than eight elements, so the rest are drawn straight from
        // the picker, which continues the same sequence.
        for (int i = shown.Count; i < 8; i++)
            shown.Add(manager.PickElement().Name);

        // Five types take turns, so places 1 to 5 show one element of each and place 6 begins the
        // second round. Spinning and cube types then move on to their next element, while Moving
        // Platform repeats at place 8.
        Assert.Equal(new[] { "Spinning Platform", "Cubes Zigzag", "Moving Platform", "Damage Strip", "Pop-it Plate", "Spinning Bars", "Cubes Wall", "Moving Platform" }, shown);
        Assert.True(manager.ElementsCompletedMap[LevelElementType.MOVING_PLATFORM]);
        // A type that is shown through has its index set back to 0, so the completed flag is what
        // tells it from an untouched type. The spinning type has served two elements and still has
        // more, hence index 2 without the flag.
        Assert.Equal(0, manager.ElementsIndexMap[LevelElementType.MOVING_PLATFORM]);
        Assert.False(manager.ElementsCompletedMap[LevelElementType.SPINING_PLATFORM]);
        Assert.Equal(2, manager.ElementsIndexMap[LevelElementType.SPINING_PLATFORM]);
    }

    [Fact]
    public void A_world_never_finished_starts_with_its_first_time_pieces()
    {
        using var world = new ParkourWorld();
        var elements = world.Manager.CurrentElementList;
        // The catalogue's own order would begin with Spinning Platform, so this opening shows that
        // the first-time list was used.
        Assert.Equal("Cubes Zigzag", Template(elements[0]));
        Assert.Equal("Spinning Platform", Template(elements[1]));
        Assert.Equal("Spinning Platform", Template(elements[2]));
    }

    [Fact]
    public void Saved_indices_past_a_shorter_catalogue_mark_their_types_shown_through_and_serve_them_at_random()
    {
        using var world = new ParkourWorld(w =>
        {
            Finished(w);
            // Index 5 lies past the end of the spinning elements although the saved flag says they
            // are not finished, as happens when a catalogue has shrunk. Loading has to correct the
            // flag and reset the index.
            w.Saver.SetString(LevelManager.ProgressKey(ParkourAssets.WorldName), SaveJson.Serialize(new LevelProgress
            {
                elementsIndexMap = { [LevelElementType.SPINING_PLATFORM] = 5, [LevelElementType.SIMPLE_CUBES] = 1 },
                elementsCompletedMap = { [LevelElementType.SPINING_PLATFORM] = false },
            }));
        });
        var manager = world.Manager;
        Assert.True(manager.ElementsCompletedMap[LevelElementType.SPINING_PLATFORM]);
        Assert.Equal(0, manager.ElementsIndexMap[LevelElementType.SPINING_PLATFORM]);
        // Element 0 is the spinning type's random pick, so its name is not checked. The cubes come
        // second: the saved index 1 serves Cubes Wall and then moves on to 2.
        Assert.Equal("Cubes Wall", Template(manager.CurrentElementList[1]));
        Assert.Equal(2, manager.ElementsIndexMap[LevelElementType.SIMPLE_CUBES]);
    }

    /// <summary>
    /// One text is no JSON at all and the other is cut off in the middle. Both have to end in a
    /// warning and a fresh start, not in an error or a world without a level.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"elementsIndexMap\":[1,2")]
    public void An_unreadable_progress_starts_the_world_afresh_and_says_so(string saved)
    {
        using var world = new ParkourWorld(w => w.Saver.SetString(LevelManager.ProgressKey(ParkourAssets.WorldName), saved));
        Assert.True(world.Manager.Generated);
        Assert.Contains(world.Game.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Unreadable progress"));
        Assert.Equal("Cubes Zigzag", Template(world.Manager.CurrentElementList[0]));
        Assert.Empty(world.Game.Log.Errors);
    }

    [Theory]
    [InlineData(0.99f, false)]
    [InlineData(1.01f, true)]
    public void Path_nodes_are_linked_only_within_the_distance(float distance, bool linked)
    {
        using var world = new ParkourWorld();
        var manager = world.Manager;
        // Checkpoint 1 leads to element 1, so these two are neighbours on the course. The limits
        // 0.99 and 1.01 lie on either side of the gap between the exit and the element's start
        // node.
        var from = manager.CurrentCheckpointList[1];
        var to = manager.CurrentElementList[1];
        var exit = from.EndPathNodes[0];
        // Generation may already have linked this exit, so the test counts what is added instead
        // of expecting a fixed number.
        int before = exit.Points == null ? 0 : exit.Points.Count;
        manager.maxDistanceToConnectPoints = distance;

        // Both nodes are offered, but the far end of the element is out of reach even at 1.01, so
        // at most one link is added.
        manager.ConnectPoints(from.EndPathNodes, new List<Game.Gameplay.World.Bots.PathNode> { to.StartPathNodes[0], to.EndPathNodes[0] });

        Assert.Equal(before + (linked ? 1 : 0), exit.Points.Count);
        if (linked) Assert.Same(to.StartPathNodes[0], exit.Points[^1]);
    }

    [Fact]
    public void Follow_bots_run_ahead_up_to_the_cap_never_to_the_closing_checkpoint_and_a_lost_bot_frees_its_place()
    {
        using var world = new ParkourWorld();
        var manager = world.Manager;
        manager.maxFollowBots = 2;
        // Six elements make entries 0 to 6, so entry 5 is the last checkpoint whose successor is
        // the closing one.
        Regenerate(world, 6, 7);
        var list = manager.CurrentCheckpointList;

        world.StepInto(list[1]);
        Assert.Single(manager.FollowBots);
        Assert.True(Vector3.Distance(list[2].TeleportPosition, manager.FollowBots[0].Transform.Position) < 2.5f, "the bot was not put at the next checkpoint");
        // It runs on along the course, over the navigation built with the part.
        var spawned = manager.FollowBots[0].Transform.Position;
        world.Game.Host.StepSeconds(3f);
        Assert.True(Vector3.Distance(spawned, manager.FollowBots[0].Transform.Position) > 2f, "the bot stood still");
        world.StepInto(list[2]);
        // Three checkpoints have been entered by now, yet the cap of 2 holds the third bot back.
        world.StepInto(list[3]);
        Assert.Equal(2, manager.FollowBots.Count);

        EngineObject.Destroy(manager.FollowBots[0].SceneObject);
        // The step lets the destruction take effect; the next checkpoint then has to drop the dead
        // entry and fill its place.
        world.Game.Host.Step(1);
        world.StepInto(list[4]);
        Assert.Equal(2, manager.FollowBots.Count);
        Assert.All(manager.FollowBots, bot => Assert.True(bot != null));

        EngineObject.Destroy(manager.FollowBots[0].SceneObject);
        world.Game.Host.Step(1);
        world.StepInto(list[5]);
        Assert.Same(list[^1], list[5].nextCheckpoint);
        // Entry 5 leads to the closing checkpoint, so the freed place stays empty. The predicate
        // skips a destroyed bot that may still be listed, since the engine compares such an object
        // as equal to null.
        Assert.Single(manager.FollowBots, bot => bot != null);
    }

    [Fact]
    public void The_navigation_built_with_a_part_walks_the_new_part_only()
    {
        using var world = new ParkourWorld();
        var manager = world.Manager;
        var gone = new List<Vector3>();
        // One unit back from the end point lands on the element itself rather than on its edge,
        // where sampling could miss. The positions are copied now because the objects go away with
        // the part.
        foreach (var element in manager.CurrentElementList)
            gone.Add(element.EndPoint.Position - element.Transform.Forward * 1f);
        Assert.All(gone, at => Assert.True(Engine.Navigation.NavMesh.SamplePosition(at, out _, 0.5f), "the first part is not walkable"));

        // Entering the closing checkpoint brings the next part and retires the old one, together
        // with its navigation.
        world.StepInto(manager.CurrentCheckpointList[^1]);
        foreach (var element in manager.CurrentElementList)
            Assert.True(Engine.Navigation.NavMesh.SamplePosition(element.EndPoint.Position - element.Transform.Forward * 1f, out _, 0.5f), "the new part is not walkable");
        // The old part's ground went with it, unless the new part happens to lie over the same spot.
        int stillWalkable = gone.FindAll(at => Engine.Navigation.NavMesh.SamplePosition(at, out _, 0.5f) && !UnderNewPart(manager, at)).Count;
        Assert.Equal(0, stillWalkable);
    }

    /// <summary>
    /// Tells whether a spot lies near the new part, where walkable ground proves nothing about the
    /// old one. The radii are measured from single reference points, so the larger one for elements
    /// allows for their length.
    /// </summary>
    private static bool UnderNewPart(LevelManager manager, Vector3 at)
    {
        foreach (var checkpoint in manager.CurrentCheckpointList)
            if (Vector3.Distance(checkpoint.TeleportPosition, at) < 6f)
                return true;
        foreach (var element in manager.CurrentElementList)
            if (Vector3.Distance(element.Transform.Position, at) < 14f)
                return true;
        return false;
    }

    [Fact]
    public void An_empty_catalogue_is_an_error_that_builds_nothing()
    {
        using var world = new ParkourWorld();
        var manager = world.Manager;
        int checkpoints = manager.CurrentCheckpointList.Count;
        // Both lists are emptied, since either could supply elements for a part.
        manager.elements.Clear();
        manager.firstTimeElements.Clear();

        manager.GenerateLevel();

        // The failed call has to leave the existing checkpoints in place, so the runner keeps the
        // course being stood on.
        Assert.Equal(checkpoints, manager.CurrentCheckpointList.Count);
        Assert.Contains(world.Game.Log.Errors, e => e.Contains("catalogue"));
    }

    /// <summary>
    /// With two templates the index wraps by remainder: 2 gives the first again and 5 % 2 = 1 gives
    /// gold. A negative index gets null instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, ParkourElements.BigCheckpointBlue)]
    [InlineData(1, ParkourElements.BigCheckpointGold)]
    [InlineData(2, ParkourElements.BigCheckpointBlue)]
    [InlineData(5, ParkourElements.BigCheckpointGold)]
    public void Big_checkpoints_wrap_past_the_end_of_the_list_and_none_answers_a_negative_index(int index, string expected)
    {
        using var world = new ParkourWorld();
        var template = world.Manager.levelsConfig.GetBigCheckpointTemplate(index);
        Assert.Equal(expected, template == null ? null : template.Name);
    }

    /// <summary>
    /// Instances carry the template's name with a clone suffix; removing it lets them be compared
    /// with catalogue names.
    /// </summary>
    private static string Template(LevelElement element) => element.SceneObject.Name.Replace("(Clone)", string.Empty).Trim();

    /// <summary>
    /// Rounds before taking the remainder, so 359.8 becomes 360 and then 0 instead of staying just
    /// below a full turn. In C# the remainder keeps the sign, so -90 needs the added 360 to become
    /// 270. Callers rely on these whole numbers for exact comparison.
    /// </summary>
    private static float Yaw(Transform transform)
    {
        float yaw = MathF.Round(transform.EulerAngles.Y) % 360f;
        return yaw < 0f ? yaw + 360f : yaw;
    }
}
