/*
 * Exercises the framework's scriptable actions, conditions and the listener that polls a
 * condition. Assets are created in memory inside a game session, and small recording subclasses
 * write their names to one shared journal, so a test can assert both which assets were called and
 * in what order. The listener tests also step the headless host, because repeated checks depend on
 * game time.
 */
using BrantelFramework;
using Engine;

namespace Game.Tests.Framework;

public sealed class ActionAndConditionTests : IDisposable
{
    private readonly DataFolder folder = new();
    private readonly GameSession game;
    private readonly List<string> journal = new();

    public ActionAndConditionTests() => game = new GameSession(folder);

    public void Dispose()
    {
        // The session goes first because it runs on the folder, which is deleted afterwards.
        game.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Journals its asset name on each call. The journal must be assigned before the first call, as
    /// creation leaves it null.
    /// </summary>
    private sealed class Recorded : ScriptableAction
    {
        internal List<string> journal;

        public override void Invoke() => journal.Add(Name);
    }

    private sealed class Answer : ScriptableCondition
    {
        internal bool answer;
        internal List<string> journal;

        /// <summary>
        /// Records the question before answering, so the journal shows which conditions were asked
        /// even when the answer is false.
        /// </summary>
        public override bool Get()
        {
            journal.Add(Name);
            return answer;
        }
    }

    /// <summary>
    /// Builds a condition with a fixed answer, wired to the test's shared journal.
    /// </summary>
    private Answer Says(string name, bool answer)
    {
        var condition = ConfigAsset.Create<Answer>(name);
        condition.answer = answer;
        condition.journal = journal;
        return condition;
    }

    private static BoolVariable Flag(bool value)
    {
        var flag = ConfigAsset.Create<BoolVariable>("Flag");
        flag._defaultValue = value;
        return flag;
    }

    [Fact]
    public void A_composite_runs_its_actions_in_order_and_skips_empty_entries()
    {
        var composite = ConfigAsset.Create<CompositeScriptableAction>("Both");
        var a = ConfigAsset.Create<Recorded>("A");
        var b = ConfigAsset.Create<Recorded>("B");
        // Both actions share one list, so the journal shows their relative order and not just that
        // each ran.
        a.journal = b.journal = journal;
        composite.actions = new List<ScriptableAction> { a, null, b };

        composite.Invoke();

        Assert.Equal(new[] { "A", "B" }, journal);
    }

    [Theory]
    [InlineData("and", new bool[0], true, "")]
    [InlineData("and", new[] { false, true }, false, "c0")]
    [InlineData("and", new[] { true, true }, true, "c0 c1")]
    [InlineData("or", new bool[0], false, "")]
    [InlineData("or", new[] { true, false }, true, "c0")]
    [InlineData("or", new[] { false, false }, false, "c0 c1")]
    public void And_and_or_stop_asking_once_the_answer_is_known(string kind, bool[] answers, bool expected, string asked)
    {
        // Names follow the position, c0, c1 and so on, so the expected text reads as the order of
        // asking. For "and" with false, true the first answer settles it and c1 must stay unasked.
        var conditions = answers.Select((answer, i) => (ScriptableCondition)Says("c" + i, answer)).ToList();
        ScriptableCondition combined;
        if (kind == "and")
        {
            var and = ConfigAsset.Create<AndCondition>("And");
            and.conditions = conditions;
            combined = and;
        }
        else
        {
            var or = ConfigAsset.Create<OrCondition>("Or");
            or.conditions = conditions;
            combined = or;
        }

        Assert.Equal(expected, combined.Get());
        Assert.Equal(asked, string.Join(" ", journal));
    }

    [Fact]
    public void Toggling_twice_restores_the_value_and_setting_the_same_value_raises_nothing()
    {
        var flag = Flag(false);
        int changes = 0;
        // The value is read once before subscribing, so that anything the first read sets up
        // cannot be counted as a change.
        _ = flag.Value;
        flag.OnValueChanged += () => changes++;
        var toggle = ConfigAsset.Create<ToggleBoolVariableAction>("Toggle");
        toggle.variable = flag;
        var setFalse = ConfigAsset.Create<SetBoolVariableValue>("SetFalse");
        setFalse.variable = flag;

        toggle.Invoke();
        toggle.Invoke();
        setFalse.Invoke();

        Assert.False(flag.Value);
        // False to true and back makes two changes. The set action then writes false over false,
        // which must not add a third.
        Assert.Equal(2, changes);
    }

    [Fact]
    public void Float_actions_divide_and_multiply_the_variable()
    {
        var speed = ConfigAsset.Create<FloatVariable>("Speed");
        speed._defaultValue = 8f;
        var halve = ConfigAsset.Create<HalveFloatVariable>("Halve");
        halve.targetVariable = speed;
        halve.value = 2f;
        var triple = ConfigAsset.Create<MultiplyFloatVariable>("Triple");
        triple.targetVariable = speed;
        triple.value = 3f;

        // 8 / 2 = 4, then 4 * 3 = 12; the second action works on the first one's result, not on
        // the default.
        halve.Invoke();
        triple.Invoke();

        Assert.Equal(12f, speed.Value);
    }

    [Fact]
    public void A_condition_listener_checks_on_enable_then_once_per_cooldown_of_scaled_time()
    {
        var condition = Says("Ready", true);
        var holder = new SceneObject("Listener");
        // The object is inactive while the listener is added and filled in, so its check on enable
        // finds the condition and cooldown already set.
        holder.SetActive(false);
        var listener = holder.AddComponent<ConditionListener>();
        listener.condition = condition;
        listener.refreshCooldown = 1f;
        int trues = 0;
        listener.OnConditionTrue += () => trues++;

        holder.SetActive(true);
        Assert.Equal(1, trues);

        // After 59 frames the 1 s cooldown is still running, and two frames later it has run out
        // once. The two-frame margin keeps the test clear of rounding at the exact boundary.
        game.Host.Step(59);
        Assert.Equal(1, trues);
        game.Host.Step(2);
        Assert.Equal(2, trues);

        // With time stopped, frames still pass but the cooldown does not advance, so even 120 of
        // them bring no further check.
        Time.TimeScale = 0f;
        game.Host.Step(120);
        Assert.Equal(2, trues);
    }

    [Fact]
    public void A_false_answer_with_disable_if_false_deactivates_the_object_in_the_same_step()
    {
        var holder = new SceneObject("Gate");
        holder.SetActive(false);
        var listener = holder.AddComponent<ConditionListener>();
        listener.condition = Says("Open", false);
        listener.disableIfFalse = true;
        int falses = 0;
        listener.OnConditionFalse += () => falses++;

        // Activation alone triggers the check; no frame is stepped before the asserts, so the
        // event and the deactivation must both happen within this call.
        holder.SetActive(true);

        Assert.Equal(1, falses);
        Assert.False(holder.ActiveSelf);
    }
}
