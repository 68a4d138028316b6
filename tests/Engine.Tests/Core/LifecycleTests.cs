/*
 * Pins the order and timing of component hooks, deferred destruction, scene loads and host
 * teardown. Recorder components append to one static journal; a test acts on objects, steps the
 * host, then calls Take to compare what was recorded since the last look. Small private components
 * provoke the special cases, such as spawning, throwing or loading a scene from inside a hook.
 * Comparisons with null matter here, because a destroyed object equals null while its reference
 * still exists.
 */
namespace Engine.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// The journal is static and outlives each test's host, so entries of an earlier test would
    /// otherwise show up in the first Take.
    /// </summary>
    public LifecycleTests() => Recorder.Journal.Clear();

    /// <summary>
    /// Returns a copy and empties the journal, so that each assertion sees only the hooks run since
    /// the previous call.
    /// </summary>
    private static List<string> Take()
    {
        var copy = Recorder.Journal.ToList();
        Recorder.Journal.Clear();
        return copy;
    }

    [Fact]
    public void Template_instantiation_wakes_after_fields_are_set_and_starts_before_first_update()
    {
        var template = new Template("Thing", () =>
        {
            // Label is set after AddComponent returns. Had Awake run inside AddComponent here, the
            // journal would hold "r.Awake" instead of "root.Awake".
            var root = new SceneObject("Thing");
            root.AddComponent<Recorder>().Label = "root";
            var child = new SceneObject("Child", root.Transform);
            child.AddComponent<Recorder>().Label = "child";
            return root;
        });

        var obj = EngineObject.Instantiate(template);

        // Labels are set by the builder before Awake runs, and both wake inside Instantiate.
        Assert.Equal(new[] { "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, Take());

        Host.Step();
        var frame = Take();
        // FixedUpdate entries are filtered out, so the test does not depend on how many fixed
        // steps fall into one frame. The order shows each phase finishing for both components
        // before the next phase begins.
        Assert.Equal(new[] { "root.Start", "child.Start", "root.Update", "child.Update", "root.LateUpdate", "child.LateUpdate" },
            frame.Where(e => !e.EndsWith("FixedUpdate")));

        obj.SetActive(false);
        Assert.Equal(new[] { "root.OnDisable", "child.OnDisable" }, Take());
        Host.Step();
        Assert.Empty(Take());

        obj.SetActive(true);
        Assert.Equal(new[] { "root.OnEnable", "child.OnEnable" }, Take());
        Host.Step();
        // Reactivation repeats OnEnable but not Start, which runs once in a component's life.
        Assert.DoesNotContain(Take(), e => e.EndsWith("Start"));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_reads_as_missing()
    {
        var obj = new SceneObject("Doomed");
        var rec = obj.AddComponent<Recorder>();
        Host.Step();
        Take();

        EngineObject.Destroy(obj);
        // Until the frame ends the object still counts as alive, through the null comparison as
        // well as the bool conversion.
        Assert.True(obj != null);
        Assert.True((bool)rec);

        Host.Step();
        var events = Take();
        // The filter on "On" drops the Update entries that the component may still record in its
        // last frame.
        Assert.Equal(new[] { "r.OnDisable", "r.OnDestroy" }, events.Where(e => e.Contains("On")));
        Assert.True(obj == null);
        Assert.True(rec == null);
        Assert.False((bool)rec);
        // The reference itself is not null, or this call would throw; Equals has to report the
        // destroyed state just as the operator does.
        Assert.True(rec.Equals(null));

        Host.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void Delayed_destroy_waits_scaled_seconds()
    {
        var obj = new SceneObject("Later");
        EngineObject.Destroy(obj, 0.5f);
        // 0.45 s falls short of the 0.5 s delay; the further 0.1 s brings the total to 0.55 s and
        // past it.
        Host.StepSeconds(0.45f);
        Assert.True(obj != null);
        Host.StepSeconds(0.1f);
        Assert.True(obj == null);
    }

    [Fact]
    public void Component_added_during_update_starts_and_ticks_on_the_next_frame()
    {
        var spawner = new SceneObject("Spawner").AddComponent<SpawnOnUpdate>();
        Host.Step();
        // Awake and OnEnable run within the Instantiate call, in the middle of the spawner's
        // Update, while Start and the ticks wait for the next frame.
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, Take().Where(e => !e.EndsWith("FixedUpdate")));
        Host.Step();
        Assert.Equal(new[] { "late.Start", "late.Update", "late.LateUpdate" }, Take().Where(e => !e.EndsWith("FixedUpdate")));
        // The spawner has updated twice by now, yet its counter let it spawn only once.
        Assert.Single(EngineObject.FindObjectsOfType<Recorder>());
    }

    [Fact]
    public void Inactive_objects_wake_only_when_activated_and_disabled_components_do_not_tick()
    {
        var obj = new SceneObject("Sleeper");
        obj.SetActive(false);
        // Adding a component to an inactive object records nothing; its Awake is put off until the
        // object is activated.
        var rec = obj.AddComponent<Recorder>();
        Assert.Empty(Take());

        obj.SetActive(true);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, Take());

        rec.Enabled = false;
        Assert.Equal(new[] { "r.OnDisable" }, Take());
        Host.Step(3);
        Assert.Empty(Take());
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_the_object_name_and_the_frame_goes_on()
    {
        // The failing component is created before the recording one, so its exception must not cut
        // short the updates that follow.
        new SceneObject("Bad").AddComponent<Throwing>();
        var good = new SceneObject("Good").AddComponent<Recorder>();
        Host.Step(2);
        Assert.Contains(Logs.Errors, e => e.Contains("Throwing.Update on 'Bad'") && e.Contains("boom"));
        Assert.Contains("r.Update", Take());
    }

    [Fact]
    public void Only_overriding_components_enter_the_update_list()
    {
        for (int i = 0; i < 50; i++) new SceneObject("idle").AddComponent<Idle>();
        new SceneObject("ticking").AddComponent<Recorder>();
        Host.Step();
        // Idle overrides no hook, so its 50 instances stay off the list and only the Recorder's
        // Update counts.
        Assert.Equal(1, Host.World.UpdateListCount);
    }

    [Fact]
    public void Scene_load_destroys_the_old_scene_but_keeps_persistent_objects()
    {
        // Scene A holds one object that should go, one that loads scene B, and one marked to
        // survive the load.
        SceneManager.Register("A", _ =>
        {
            new SceneObject("InA").AddComponent<Recorder>().Label = "a";
            new SceneObject("Loader").AddComponent<LoadOnSecondFrame>();
            var keeper = new SceneObject("Keeper");
            keeper.AddComponent<Recorder>().Label = "keep";
            EngineObject.DontDestroyOnLoad(keeper);
        });
        SceneManager.Register("B", _ => new SceneObject("InB").AddComponent<Recorder>().Label = "b");
        Scene changedTo = null;
        SceneManager.ActiveSceneChanged += (_, next) => changedTo = next;

        SceneManager.LoadScene("A");
        // This step loads A and gives Loader its first Update; the next step brings the second
        // Update, which asks for B.
        Host.Step();
        Take();

        Host.Step();
        // LoadScene only requests the load: straight after the call the active scene is still A,
        // and the switch follows later in the same step.
        Assert.Equal("A", LoadOnSecondFrame.SceneRightAfterCall);

        var events = Take();
        Assert.Contains("a.OnDestroy", events);
        Assert.DoesNotContain("keep.OnDestroy", events);
        Assert.Contains("b.Awake", events);
        Assert.Equal("B", changedTo.Name);
        Assert.True(SceneObject.Find("Keeper") != null);
        Assert.True(SceneObject.Find("InA") == null);
    }

    [Fact]
    public void Unknown_scene_is_a_logged_error_and_nothing_changes()
    {
        var before = SceneManager.ActiveScene;
        SceneManager.LoadScene("Nowhere");
        // The plain call reports an unknown name through the log alone; the async one also returns
        // null, so its callers have to expect that.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        Host.Step();
        Assert.Same(before, SceneManager.ActiveScene);
        Assert.Contains(Logs.Errors, e => e.Contains("'Nowhere'"));
    }

    [Fact]
    public void Objects_made_while_a_run_ends_end_with_it()
    {
        var keeper = new SceneObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        // Both components must be awake before the teardown, since each Awake empties the shared
        // list that OnDestroy fills.
        keeper.AddComponent<RemakeOnDestroy>();
        new SceneObject("plain").AddComponent<RemakeOnDestroy>();

        Host.Dispose();

        // One object is remade for each of the two destroyed components, whether or not its owner
        // was marked to survive loads.
        Assert.Equal(2, RemakeOnDestroy.Made.Count);
        // The message argument is built even when the check passes, so Name must stay readable on
        // a destroyed object.
        Assert.All(RemakeOnDestroy.Made, made => Assert.True(made == null, made.Name + " outlived its run"));
        // Gives the base class a live host to dispose. Reboot disposes the old host once more, so
        // a second Dispose must do no harm.
        Reboot();
    }

    // A service that re-creates its host as it goes, as a pending request answered during the teardown does.
    private sealed class RemakeOnDestroy : SceneComponent
    {
        /// <summary>
        /// Static, so the test can still read the list after the components that filled it are
        /// gone.
        /// </summary>
        public static readonly List<SceneObject> Made = new();

        protected override void Awake() => Made.Clear();

        protected override void OnDestroy()
        {
            var made = new SceneObject("remade by " + SceneObject.Name);
            EngineObject.DontDestroyOnLoad(made);
            Made.Add(made);
        }
    }

    private sealed class LoadOnSecondFrame : SceneComponent
    {
        public static string SceneRightAfterCall;
        private int _frames;

        protected override void Update()
        {
            // The counter goes up before the comparison, so only the second Update loads the scene
            // and later ones return at once.
            if (++_frames != 2) return;
            SceneManager.LoadScene("B");
            SceneRightAfterCall = SceneManager.ActiveScene.Name;
        }
    }

    private static readonly Template Late = new("late", () =>
    {
        var obj = new SceneObject("late");
        obj.AddComponent<Recorder>().Label = "late";
        return obj;
    });

    private sealed class SpawnOnUpdate : SceneComponent
    {
        public int Spawned;

        protected override void Update()
        {
            // Compares the old value, so 0 on the first Update spawns and every later Update only
            // counts.
            if (Spawned++ == 0) EngineObject.Instantiate(Late);
        }
    }

    private sealed class Throwing : SceneComponent
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Idle : SceneComponent
    {
    }
}
