/*
 * Exercises trigger callbacks by stepping a small physics world and comparing what both objects of
 * a pair were told. Scenes are built inside Boot, Host.Step advances them, and ContactRecorder
 * components collect lines of the form event:name, where the name is the other object's. Several
 * tests share the fields that BootZone fills, so BootZone must run before MoveInside or any read
 * of those logs. Tests that care only about a later change clear a log first, then compare the
 * whole list, so a repeated or missing callback fails as surely as a wrong one.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

public sealed class TriggerTests : PhysicsTest
{
    private SceneObject _zone;
    private ContactRecorder _zoneLog;
    private SceneObject _mover;
    private ContactRecorder _moverLog;

    /// <summary>A static trigger box at the origin and a kinematic ball waiting outside it.</summary>
    private void BootZone()
    {
        Boot(() =>
        {
            _zone = Box(Vector3.Zero, new Vector3(2f), name: "zone");
            _zone.GetComponent<BoxCollider>().IsTrigger = true;
            _zoneLog = _zone.AddComponent<ContactRecorder>();
            // The ball starts five units from the zone's centre, so the step at the end of
            // BootZone records no contact and the logs are still empty when the test begins.
            _mover = Ball(new Vector3(-5f, 0f, 0f), 0.5f, "mover");
            _mover.AddComponent<Rigidbody>().IsKinematic = true;
            _moverLog = _mover.AddComponent<ContactRecorder>();
        });
        Host.Step();
    }

    /// <summary>
    /// Needs BootZone first. The single step both carries out the move and delivers TriggerEnter,
    /// so callers that clear a log afterwards see only what follows the entry.
    /// </summary>
    private void MoveInside()
    {
        _mover.GetComponent<Rigidbody>().MovePosition(Vector3.Zero);
        Host.Step();
    }

    [Fact]
    public void Enter_once_then_stay_each_step_then_exit_on_leaving_on_both_sides()
    {
        BootZone();
        Assert.Empty(_zoneLog.Lines);
        MoveInside();
        // These three steps give the three Stay lines, since the Enter was already recorded by the
        // step in MoveInside.
        Host.Step(3);
        _mover.GetComponent<Rigidbody>().MovePosition(new Vector3(5f, 0f, 0f));
        // The first step brings the Exit and the second must add nothing, which keeps the total at
        // five lines.
        Host.Step(2);
        // The placeholder takes the other object's name, so one template list serves both logs:
        // the zone hears of "mover" and the mover hears of "zone".
        var expected = new[] { "TriggerEnter:{0}", "TriggerStay:{0}", "TriggerStay:{0}", "TriggerStay:{0}", "TriggerExit:{0}" };
        Assert.Equal(expected.Select(e => string.Format(e, "mover")), _zoneLog.Lines);
        Assert.Equal(expected.Select(e => string.Format(e, "zone")), _moverLog.Lines);
    }

    // Destroy waits for the end of the frame, so that frame's step still sees the collider.
    [Theory]
    [InlineData("disable collider", "TriggerExit:mover")]
    [InlineData("deactivate object", "TriggerExit:mover")]
    [InlineData("destroy collider", "TriggerStay:mover", "TriggerExit:mover")]
    [InlineData("destroy object", "TriggerStay:mover", "TriggerExit:mover")]
    public void A_collider_that_leaves_the_simulation_inside_a_trigger_exits_once(string how, params string[] expected)
    {
        BootZone();
        MoveInside();
        // Drops the Enter line, so the expected values hold only what the removal causes.
        _zoneLog.Clear();
        var collider = _mover.GetComponent<SphereCollider>();
        switch (how)
        {
            case "disable collider": collider.Enabled = false; break;
            case "deactivate object": _mover.SetActive(false); break;
            case "destroy collider": EngineObject.Destroy(collider); break;
            default: EngineObject.Destroy(_mover); break;
        }
        // Three steps leave room for a repeated Exit to show. Disabling gives Exit on the first
        // step and silence on the next two; destroying gives Stay, then Exit, then silence.
        Host.Step(3);
        Assert.Equal(expected, _zoneLog.Lines);
    }

    // Each pair of moving triggers is found from one side only, by their order in the world's list; that
    // order changes as colliders leave, and a collider stops moving when its body goes.
    [Fact]
    public void Overlapping_moving_triggers_stay_paired_once_as_others_leave_and_one_loses_its_body()
    {
        SceneObject first = null, second = null, third = null;
        Boot(() =>
        {
            // All three sit at the origin, so each overlaps the other two and there are three
            // pairs: first-second, first-third and second-third.
            first = MovingTrigger("first");
            second = MovingTrigger("second");
            third = MovingTrigger("third");
        });
        Host.Step(2);
        var secondLog = second.GetComponent<ContactRecorder>();
        var thirdLog = third.GetComponent<ContactRecorder>();
        secondLog.Clear();
        Host.Step();
        // Sorted before comparing, because the order in which the two pairs are reported is not
        // part of what is checked.
        Assert.Equal(new[] { "TriggerStay:first", "TriggerStay:third" }, secondLog.Lines.Order());

        EngineObject.Destroy(first);
        // One step still sees the destroyed collider and the next reports its exit, so clearing
        // after both leaves only the surviving pair to record.
        Host.Step(2);
        secondLog.Clear();
        thirdLog.Clear();
        Host.Step();
        // Exactly one line on each side: a pair found from both ends would give two Stay lines in
        // a step, and a pair lost from the list would give none.
        Assert.Equal(new[] { "TriggerStay:third" }, secondLog.Lines);
        Assert.Equal(new[] { "TriggerStay:second" }, thirdLog.Lines);

        // The third now comes first in the list; without its body it no longer searches for its pairs.
        EngineObject.Destroy(third.GetComponent<Rigidbody>());
        Host.Step(2);
        secondLog.Clear();
        thirdLog.Clear();
        // Two steps must give two Stay lines in each log. An Exit or a fresh Enter here would mean
        // the pair was broken when it came to be found from the other side.
        Host.Step(2);
        Assert.Equal(new[] { "TriggerStay:third", "TriggerStay:third" }, secondLog.Lines);
        Assert.Equal(new[] { "TriggerStay:second", "TriggerStay:second" }, thirdLog.Lines);
    }

    /// <summary>
    /// Makes a ball that is both trigger and kinematic, so it counts as moving yet stays at the
    /// origin where the others overlap it. The recorder is fetched later through GetComponent.
    /// </summary>
    private SceneObject MovingTrigger(string name)
    {
        var ball = Ball(Vector3.Zero, 0.5f, name);
        ball.GetComponent<SphereCollider>().IsTrigger = true;
        ball.AddComponent<Rigidbody>().IsKinematic = true;
        ball.AddComponent<ContactRecorder>();
        return ball;
    }

    [Fact]
    public void Disabling_the_trigger_itself_tells_the_object_inside()
    {
        BootZone();
        MoveInside();
        _moverLog.Clear();
        _zone.GetComponent<BoxCollider>().Enabled = false;
        // Two steps but a single expected line: the Exit comes once, even though the mover never
        // moved.
        Host.Step(2);
        Assert.Equal(new[] { "TriggerExit:zone" }, _moverLog.Lines);
        _zone.GetComponent<BoxCollider>().Enabled = true;
        Host.Step();
        // The mover is still inside, yet switching the trigger back on counts as a new entry, not
        // as a continued stay. Only the last line is compared because the log still holds the
        // earlier Exit.
        Assert.Equal("TriggerEnter:zone", _moverLog.Lines[^1]);
    }

    [Fact]
    public void A_trigger_on_a_child_reports_to_the_child_only_never_to_the_body_root()
    {
        ContactRecorder rootLog = null, childLog = null, wallLog = null, padLog = null;
        Boot(() =>
        {
            var root = Pill(new Vector3(0f, 1f, 0f), 0.4f, 2f, "root");
            root.AddComponent<Rigidbody>().IsKinematic = true;
            rootLog = root.AddComponent<ContactRecorder>();
            // The sensor has a collider but no body of its own; the body is on its parent. Its
            // local offset puts it at (2, 1, 0), half a unit from the centre of the wall at x =
            // 2.5 and away from the pad around the root.
            var sensor = new SceneObject("sensor", root.Transform);
            sensor.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
            sensor.AddComponent<SphereCollider>().IsTrigger = true;
            childLog = sensor.AddComponent<ContactRecorder>();

            wallLog = Box(new Vector3(2.5f, 1f, 0f), Vector3.One, name: "wall").AddComponent<ContactRecorder>();
            var pad = Box(new Vector3(0f, 1f, 0f), new Vector3(0.5f), name: "pad");
            pad.GetComponent<BoxCollider>().IsTrigger = true;
            padLog = pad.AddComponent<ContactRecorder>();
        });
        Host.Step(2);
        Assert.Equal(new[] { "TriggerEnter:wall", "TriggerStay:wall" }, childLog.Lines);
        // The wall is given the name of the child that holds the collider, not that of the root
        // which holds the body.
        Assert.Equal(new[] { "TriggerEnter:sensor", "TriggerStay:sensor" }, wallLog.Lines);
        // The root's own capsule is inside the pad: only that reaches the root.
        Assert.Equal(new[] { "TriggerEnter:pad", "TriggerStay:pad" }, rootLog.Lines);
        Assert.Equal(new[] { "TriggerEnter:root", "TriggerStay:root" }, padLog.Lines);
    }

    /// <summary>
    /// Neither object gets a Rigidbody, so although the ball sits right in the middle of the zone,
    /// no pair is formed.
    /// </summary>
    [Fact]
    public void Static_colliders_never_trigger_each_other()
    {
        ContactRecorder log = null;
        Boot(() =>
        {
            var zone = Box(Vector3.Zero, new Vector3(2f), name: "zone");
            zone.GetComponent<BoxCollider>().IsTrigger = true;
            log = zone.AddComponent<ContactRecorder>();
            Ball(Vector3.Zero, 0.5f);
        });
        Host.Step(3);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_layer_collision_matrix_silences_triggers()
    {
        Boot(() =>
        {
            _zone = Box(Vector3.Zero, new Vector3(2f), name: "zone", layer: 8);
            _zone.GetComponent<BoxCollider>().IsTrigger = true;
            _zoneLog = _zone.AddComponent<ContactRecorder>();
            _mover = Ball(Vector3.Zero, 0.5f, "mover", 9);
            _mover.AddComponent<Rigidbody>().IsKinematic = true;
        });
        // Set before the first step, since a step taken earlier would already have recorded an
        // Enter.
        Engine.Physics.IgnoreLayerCollision(8, 9);
        Host.Step(2);
        Assert.Empty(_zoneLog.Lines);
        Engine.Physics.IgnoreLayerCollision(8, 9, false);
        // The two have overlapped since they were built, but the first step with the layers
        // allowed again reports an Enter, as the ignored steps left no pair behind.
        Host.Step();
        Assert.Equal(new[] { "TriggerEnter:mover" }, _zoneLog.Lines);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_side_still_hears()
    {
        BootZone();
        // Joins the recorder already on the zone, so the exception is raised on the same object
        // whose own log must still receive its line.
        _zone.AddComponent<Throwing>();
        MoveInside();
        Assert.Contains("TriggerEnter:zone", _moverLog.Lines);
        Assert.Contains("TriggerEnter:mover", _zoneLog.Lines);
        Assert.True(Logs.Contains("zone trigger broke"));
    }

    private sealed class Throwing : SceneComponent
    {
        protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("zone trigger broke");
    }
}
