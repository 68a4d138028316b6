/*
 * Covers the small extension helpers for sequences, transforms, component references, enums, JSON,
 * rigid bodies, tweens and coroutines. Each test sets up its own objects in a headless host and
 * calls the helpers directly. Many helpers report trouble by logging instead of throwing, so the
 * shared log capture is as much a part of the result as the return value. Those messages are
 * matched word for word, so changing a helper's text means changing it here as well.
 */
using System.Collections;
using Engine;
using Engine.Hosting;
using Engine.Tweening;
using Game.Core;
using Game.Modes.Corral;

namespace Game.Tests.Core.Helpers;

public sealed class CollectionAndComponentHelperTests : IDisposable
{
    private readonly HeadlessHost _host = new(Directory.CreateTempSubdirectory("helpers").FullName);
    private readonly LogCapture _logs = new();

    private static readonly string[] Abc = { "a", "b", "c" };

    /// <summary>
    /// The index moves first and the element is read afterwards. From index 2 it wraps to 0 and
    /// returns "a"; from 0 it moves to 1 and returns "b".
    /// </summary>
    [Theory]
    [InlineData(2, 0, "a")]
    [InlineData(0, 1, "b")]
    [InlineData(1, 2, "c")]
    public void Next_wraps_past_the_last_element(int index, int after, string element)
    {
        Assert.Equal(element, Abc.GetNext(ref index));
        Assert.Equal(after, index);
    }

    /// <summary>
    /// An element that is not in the sequence is treated like the last one: both lead to the first
    /// element.
    /// </summary>
    [Theory]
    [InlineData("a", "b")]
    [InlineData("c", "a")]
    [InlineData("x", "a")]
    public void Next_or_first_starts_over_after_the_last_or_an_absent_element(string current, string next)
        => Assert.Equal(next, Abc.GetNextOrFirst(current));

    [Fact]
    public void For_each_passes_positions_in_order_and_random_picks_stay_in_the_sequence()
    {
        var seen = new List<string>();
        Abc.Select(s => s).ForEach((s, i) => seen.Add(s + i));
        Assert.Equal(new[] { "a0", "b1", "c2" }, seen);
        // The random helpers are checked without relying on a seed: a pick must belong to the
        // array, an empty array gives null, and a shuffled copy must sort back to the same
        // elements.
        Assert.Contains(Abc.GetRandomElement(), Abc);
        Assert.Null(Array.Empty<string>().GetRandomElement());
        Assert.Equal(Abc.OrderBy(s => s), Abc.Randomize().OrderBy(s => s));
    }

    [Fact]
    public void Children_list_depth_first_and_the_root_component_comes_last()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B", a.Transform);
        var d = new SceneObject("D", b.Transform);
        var c = new SceneObject("C", a.Transform);
        // D comes before C because B's subtree is finished before A's next child. A itself is not
        // in the list.
        Assert.Equal(new[] { b.Transform, d.Transform, c.Transform }, a.Transform.GetAllChildren());
        Assert.Equal(new[] { b.Transform, c.Transform }, a.Transform.GetChildren());
        Assert.True(a.Transform.HasChild(b.Transform));
        // D is a grandchild of A, and HasChild looks only at direct children.
        Assert.False(a.Transform.HasChild(d.Transform));

        var own = a.AddComponent<Marker>();
        var deep = d.AddComponent<Marker>();
        // findInMain adds the root's own component, placed after those found below it.
        Assert.Equal(new[] { deep, own }, a.Transform.FindAllComponentsInChildren<Marker>(findInMain: true));
        // With multiple set to false the Marker on grandchild D is not returned. The result is an
        // empty list and a logged message, not null.
        Assert.Empty(a.Transform.FindAllComponentsInChildren<Marker>(multiple: false));
        Assert.Contains("<color=red>Елементов типа(<color=green>Marker</color>) не найдено!!</color>", _logs.Messages);
        // D has a Marker of its own but no children, which gives a different message from children
        // without a match.
        Assert.Empty(d.Transform.FindAllComponentsInChildren<Marker>());
        Assert.Contains("<color=red>В объекте нет вложенных объектов!!</color>", _logs.Messages);
    }

    [Fact]
    public void Validating_a_foreign_reference_takes_the_owners_own_or_creates_it()
    {
        var owner = new SceneObject("Owner").AddComponent<Marker>();
        var foreign = new SceneObject("Other").AddComponent<Other>();
        // A separate variable is passed by ref, because the call overwrites it with null and the
        // foreign component is needed again below.
        var reference = foreign;
        owner.ValidateComponent(ref reference);
        Assert.Null(reference);
        Assert.Single(_logs.Messages, m => m == "<color=red>Объект <b>Owner</b> не содержит компонент <color=green>Other</color>.</color>");

        reference = foreign;
        // The foreign component is dropped again, but this time an Other is added to the owner and
        // the reference points to it.
        owner.ValidateComponent(ref reference, createIfNull: true);
        Assert.Same(owner.GetComponent<Other>(), reference);
        Assert.Contains("<color=red>В объекте - (Owner), нет компонента(<color=green>Other</color>) и он автоматически был создан!!</color>", _logs.Messages);

        Assert.Empty(FindComponentExtensions.FindComponents<Unused>());
        Assert.Contains("<color=red>Компоненты типа <color=green>Unused</color> не найдены в сцене.</color>", _logs.Messages);
    }

    [Fact]
    public void Unset_references_log_one_error_and_set_ones_none()
    {
        var owner = new SceneObject("Owner").AddComponent<Marker>();
        var gone = new SceneObject("Gone");
        EngineObject.DestroyImmediate(gone);
        owner.ValidateForNull(owner, "text");
        Assert.Empty(_logs.Errors);
        // Two references are unset here, one destroyed and one null, yet the call logs a single
        // error for both.
        owner.ValidateForNull(owner, gone, null);
        Assert.Single(_logs.Errors, e => e.StartsWith("Component have unassigned references!"));
    }

    private enum Three { One, Two, Three }

    [Fact]
    public void Enum_draws_exclude_the_value_asked_and_membership_follows_the_declaration()
    {
        for (int i = 0; i < 50; i++)
            Assert.NotEqual(Three.Two, EnumUtils<Three>.GetRandomEnumExclude(Three.Two));
        Assert.Equal(3, EnumUtils<Three>.Length());
        Assert.True(EnumUtils<Three>.HasMatchingValue(Three.Three));
        // C# allows casting 7 to the enum, so only a check against the declared members can reject
        // it.
        Assert.False(EnumUtils<Three>.HasMatchingValue((Three)7));
    }

    [Fact]
    public void Json_round_trips_and_empty_text_gives_the_default()
    {
        var json = new Dictionary<string, int> { ["a"] = 1 }.ToJson();
        Assert.Equal("{\"a\":1}", json);
        Assert.Equal(1, json.ToDeserialized<Dictionary<string, int>>()["a"]);
        // Empty text is not valid JSON, so it has to give the default, null for a dictionary,
        // before any parsing fails.
        Assert.Null(string.Empty.ToDeserialized<Dictionary<string, int>>());
    }

    [Fact]
    public void Frozen_bodies_keep_their_place_but_turn_and_a_finished_tween_is_left_alone()
    {
        var body = new SceneObject("Body").AddComponent<Rigidbody>();
        body.FreezeMovement();
        Assert.Equal(RigidbodyConstraints.FreezePosition, body.Constraints);
        body.UnfreezeMovement();
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        EngineObject.DestroyImmediate(body.SceneObject);
        // The body is already destroyed, so the call must do nothing. The check for no errors at
        // the end of the test covers it.
        body.FreezeMovement();

        var spinner = new SceneObject("Spinner").Transform;
        var first = spinner.TweenRotateAround(1f);
        _host.StepSeconds(0.6f);
        // By 0.6 seconds the returned tween has finished, so these three calls must leave it
        // alone. If they stopped the rest of the turn, the spinner would end short of its starting
        // rotation.
        first.KillIfValid();
        first.KillIfValid(complete: true);
        first.CompleteIfValid();
        _host.StepSeconds(0.6f);
        // Both halves ran: a whole turn, back where it started.
        Assert.True(System.Numerics.Quaternion.Dot(System.Numerics.Quaternion.Identity, spinner.LocalRotation) is > 0.999f or < -0.999f);
        Assert.Empty(_logs.Errors);
    }

    [Fact]
    public void A_routine_stops_only_when_runner_and_routine_both_exist()
    {
        // An extension method can be called on a null runner, so the helper has to check the
        // runner as well as the routine. Neither of the first two calls may reach StopCoroutine.
        var runner = new CountingRunner();
        ((ICoroutineRunner)null).StopCoroutineSafely(null);
        runner.StopCoroutineSafely(null);
        Assert.Equal(0, runner.Stops);
        runner.StopCoroutineSafely(runner.StartCoroutine(Idle()));
        Assert.Equal(1, runner.Stops);
    }

    private static IEnumerator Idle()
    {
        // One yield keeps the routine unfinished after it starts, so there is something to stop.
        yield return null;
    }

    /// <summary>
    /// Counts the stop requests that get through and passes them to a real component, so the
    /// routine being stopped is a genuine one.
    /// </summary>
    private sealed class CountingRunner : ICoroutineRunner
    {
        private readonly SceneComponent host = new SceneObject("Runner").AddComponent<Marker>();

        public int Stops { get; private set; }

        public Routine StartCoroutine(IEnumerator routine) => host.StartRoutine(routine);

        public void StopCoroutine(Routine routine)
        {
            Stops++;
            host.StopRoutine(routine);
        }
    }

    private sealed class Marker : SceneComponent
    {
    }

    private sealed class Other : SceneComponent
    {
    }

    /// <summary>
    /// Never added to an object, which guarantees that the scene-wide search for it finds nothing.
    /// </summary>
    private sealed class Unused : SceneComponent
    {
    }

    public void Dispose()
    {
        _logs.Dispose();
        _host.Dispose();
    }
}
