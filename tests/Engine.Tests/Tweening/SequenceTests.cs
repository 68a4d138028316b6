/*
 * Checks how sequences place child tweens and callbacks on one timeline, and how easing, looping
 * and killing the parent affect the children. TweenTestHost advances 0.1 s per frame, so a step
 * count divided by ten is the time reached. Children are mostly linear tweens over local
 * variables, which lets expected values be worked out by hand. The last test rebuilds a sequence
 * from its own final callback and measures allocation.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    private sealed class Box
    {
        public float A, B, C;
    }

    private static Tweener Linear(Func<float> get, Action<float> set, float to, float d) => Tween.To(get, set, to, d).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_and_insert_place_tweens_on_one_timeline()
    {
        using var t = new TweenTestHost();
        var box = new Box();
        var calls = new List<string>();
        var seq = Tween.Sequence()
            .Append(Linear(() => box.A, v => box.A = v, 1f, 1f))        // 0 .. 1
            .Append(Linear(() => box.B, v => box.B = v, 1f, 1f))        // 1 .. 2
            .Join(Linear(() => box.C, v => box.C = v, 1f, 0.5f))        // 1 .. 1.5
            .AppendInterval(0.5f)                                       // .. 2.5
            .AppendCallback(() => calls.Add("end"))
            .InsertCallback(0.5f, () => calls.Add("half"));

        Assert.Equal(2.5f, seq.Duration(), 3);
        t.Step(5);
        Assert.Equal((0.5f, 0f, 0f), (box.A, box.B, box.C));
        Assert.Equal(new[] { "half" }, calls);
        // Twelve frames make 1.2 s: B is 0.2 s into its 1 s, and C, which started with it, is 0.2
        // s into 0.5 s, hence 0.4.
        t.Step(7);
        Assert.Equal(1f, box.A, 3);
        Assert.Equal(0.2f, box.B, 3);
        Assert.Equal(0.4f, box.C, 3);
        t.Step(8);
        Assert.Equal((1f, 1f, 1f), (box.A, box.B, box.C));
        Assert.Equal(new[] { "half" }, calls);
        // This goes to 2.6 s, past the interval that ends at 2.5 s, so the trailing callback fires
        // and the finished sequence becomes inactive.
        t.Step(6);
        Assert.Equal(new[] { "half", "end" }, calls);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_later_tween_starts_from_where_an_earlier_one_left_the_value()
    {
        using var t = new TweenTestHost();
        float x = 0f;
        Tween.Sequence()
            .Append(Linear(() => x, v => x = v, 10f, 1f))
            .Append(Linear(() => x, v => x = v, 4f, 1f));

        // Halfway through the second tween, x is midway from 10 to 4, which is 7. Had the start
        // value been read when the sequence was built, it would run from 0 to 4 and give 2.
        t.Step(15);
        Assert.Equal(7f, x, 3);
    }

    [Fact]
    public void Insert_places_a_tween_at_an_absolute_time_and_the_sequence_ease_shapes_all()
    {
        using var t = new TweenTestHost();
        float a = 0f, b = 0f;
        Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 2f))
            .Insert(1f, Linear(() => b, v => b = v, 1f, 1f))
            .SetEase(Ease.InQuad);

        t.Step(10);
        // Sequence time is ease(0.5) * 2 = 0.5 s: b has not started.
        Assert.Equal(0.25f, a, 3);
        Assert.Equal(0f, b);
        t.Step(10);
        Assert.Equal((1f, 1f), (a, b));
    }

    [Fact]
    public void A_restarting_sequence_rewinds_its_children_each_loop_and_yoyo_plays_back()
    {
        using var t = new TweenTestHost();
        float restart = 0f, yoyo = 0f;
        int loopsSeen = 0;
        Tween.Sequence().Append(Linear(() => restart, v => restart = v, 1f, 1f)).AppendInterval(1f).SetLoops(-1, LoopType.Restart).OnStepComplete(() => loopsSeen++);
        Tween.Sequence().Append(Linear(() => yoyo, v => yoyo = v, 1f, 1f)).SetLoops(-1, LoopType.Yoyo);

        // At 2.5 s the restarting sequence, 2 s long with its interval, is 0.5 s into its second
        // loop. Its child must have been rewound to 0 to read 0.5 again. The yoyo has 1 s loops,
        // so it has gone up, down and half up.
        t.Step(25);
        Assert.Equal(0.5f, restart, 3);
        Assert.Equal(1, loopsSeen);
        Assert.Equal(0.5f, yoyo, 3); // forwards again on its third loop
        t.Step(5);
        Assert.Equal(1f, yoyo, 3);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_children()
    {
        using var t = new TweenTestHost();
        float x = 0f;
        var child = Linear(() => x, v => x = v, 1f, 1f);
        var seq = Tween.Sequence().Append(child);
        t.Step(2);
        seq.Kill();
        t.Step(5);
        Assert.False(child.IsActive());
        // The value stays where two frames left it: the kill neither completes the child nor
        // rewinds it.
        Assert.Equal(0.2f, x, 3);
        Assert.Equal(0, Tween.TotalActiveTweens());
    }

    [Fact]
    public void A_cycle_rebuilt_on_spare_handles_reuses_them_once_ended_and_allocates_no_handle_per_cycle()
    {
        using var t = new TweenTestHost();
        var root = new SceneObject("Body").Transform;
        var seqHandle = Tween.SpareSequence();
        var parts = new[] { Tween.Spare(), Tween.Spare() };
        int cycles = 0;
        Sequence running = null;
        // Assigned null first because the lambda passes itself on as a callback, and C# requires
        // the captured variable to be assigned by then.
        Action rebuild = null;
        rebuild = () =>
        {
            cycles++;
            // When called from the sequence's own last callback, that sequence may still be
            // active. It is killed first because a handle carries a new tween only after its
            // previous one has ended.
            if (running != null && running.IsActive()) running.Kill();
            running = Tween.Sequence(seqHandle)
                .Append(root.DoScale(2f, 0.2f, parts[0]).SetEase(Ease.Linear))
                .Append(root.DoScale(1f, 0.2f, parts[1]).SetEase(Ease.Linear))
                .AppendCallback(rebuild);
        };
        rebuild();
        Assert.Same(seqHandle, running);

        // While a handle still runs, asking it to carry another tween gets a handle of its own.
        var busy = root.DoScale(3f, 1f, parts[0]);
        Assert.NotSame(parts[0], busy);
        // Killed before any frame runs, so it cannot disturb the scale checked below.
        busy.Kill();

        t.Step(2);
        Assert.Equal(new System.Numerics.Vector3(2f), root.LocalScale);
        // Warm-up cycles keep one-time costs, such as compiling methods on first use, out of the
        // measured stretch.
        t.Step(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(40);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;

        // A cycle lasts 0.4 s, or four frames. The 72 frames hold 18 of them, and the first manual
        // call adds one more, so 17 leaves a little slack.
        Assert.True(cycles >= 17, $"only {cycles} cycles");
        Assert.Same(seqHandle, running);
        Assert.True(running.IsActive());
        Assert.Equal(0, spent);
    }
}
