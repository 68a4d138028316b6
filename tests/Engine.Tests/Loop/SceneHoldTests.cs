/*
 * Checks that a scene hold freezes the game without touching the time scale, and that input made
 * during the hold does not leak out afterwards. A hold is a predicate given to Host.World; the
 * tests flip a captured local to start and end it, and the next step picks up the change. Probe
 * counts the callbacks it receives and remembers the input it saw, which shows what reached the
 * scene.
 */
using System.Collections;

namespace Engine.Tests.Loop;

public sealed class SceneHoldTests : EngineTest
{
    /// <summary>
    /// The flags gather with |=, so a press seen in any single Update stays recorded until the
    /// assertion at the end.
    /// </summary>
    private sealed class Probe : SceneComponent
    {
        public int Updates, FixedSteps, RoutineTicks;
        public bool SawKey, SawKeyDown, SawMouse, SawMouseDown;

        protected override void Start() => StartRoutine(Tick());

        protected override void Update()
        {
            Updates++;
            SawKey |= Engine.Input.GetKey(KeyCode.Space);
            SawKeyDown |= Engine.Input.GetKeyDown(KeyCode.Space);
            SawMouse |= Engine.Input.GetMouseButton(0);
            SawMouseDown |= Engine.Input.GetMouseButtonDown(0);
        }

        protected override void FixedUpdate() => FixedSteps++;

        private IEnumerator Tick()
        {
            while (true)
            {
                RoutineTicks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void While_held_only_the_real_clock_and_the_stage_above_the_scenes_advance_and_the_time_scale_is_left_alone()
    {
        bool holding = false;
        int above = 0;
        Host.World.AddSceneHold(() => holding);
        Host.World.AddStage(LoopStage.AboveScenes, () => above++);
        var probe = new SceneObject("probe").AddComponent<Probe>();
        Time.TimeScale = 0.5f;
        Host.Step(10);
        // One tuple of counters and clocks lets a single comparison prove that none of them moved
        // during the hold.
        var before = (probe.Updates, probe.FixedSteps, probe.RoutineTicks, Time.GameTimeAsDouble, Time.UnscaledTime, Time.FrameCount);
        double real = Time.RealtimeSinceStartup;

        holding = true;
        Host.StepSeconds(1f);
        Assert.True(Host.World.ScenesHeld);
        Assert.Equal(before, (probe.Updates, probe.FixedSteps, probe.RoutineTicks, Time.GameTimeAsDouble, Time.UnscaledTime, Time.FrameCount));
        Assert.Equal(real + 1.0, Time.RealtimeSinceStartup, 3);
        // 10 steps before the hold plus 60 in the held second: the stage above the scenes never
        // paused.
        Assert.Equal(70, above);
        Assert.Equal(0.5f, Time.TimeScale);

        holding = false;
        Host.Step();
        Assert.False(Host.World.ScenesHeld);
        Assert.Equal(before.Updates + 1, probe.Updates);
        Assert.True(probe.RoutineTicks > before.RoutineTicks);
        // The first delta after the hold is one ordinary frame at half scale, so the held second
        // is not delivered as a lump.
        Assert.Equal(Host.FrameSeconds * 0.5f, Time.DeltaTime, 5);
    }

    [Fact]
    public void What_is_pressed_while_held_reaches_the_game_only_once_let_go_and_pressed_again()
    {
        bool holding = false;
        Host.World.AddSceneHold(() => holding);
        var probe = new SceneObject("probe").AddComponent<Probe>();
        Host.Step();

        holding = true;
        Host.Input.Hold(KeyCode.Space);
        Host.Input.HoldMouse(0);
        Host.Step(3);
        holding = false;
        // Both buttons are still down when the hold ends, and three free frames must show neither
        // a press nor a held state.
        Host.Step(3);
        Assert.False(probe.SawKey || probe.SawKeyDown || probe.SawMouse || probe.SawMouseDown, "a press made behind the hold reached the game");

        Host.Input.Release(KeyCode.Space);
        Host.Input.ReleaseMouse(0);
        // The release needs its own frame; without it the next Hold would not be a fresh press.
        Host.Step();
        Host.Input.Hold(KeyCode.Space);
        Host.Input.HoldMouse(0);
        Host.Step();
        Assert.True(probe.SawKeyDown && probe.SawMouseDown, "a fresh press after the hold did not reach the game");
    }
}
