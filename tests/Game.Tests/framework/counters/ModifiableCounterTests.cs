/*
 * Tests how a float counter combines a base value with modifiers, and when it publishes the
 * result. The Counter and Modifier helpers build the assets by hand: the counter takes its base
 * from a variable and writes its result back to that same variable. The Changes wrapper counts
 * those writes through the variable's change event. Each test instance owns a headless host, which
 * the assets and scene objects run on, and a log capture.
 */
using BrantelFramework;
using Engine;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Framework.Counters;

public sealed class ModifiableCounterTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        // Closed in the reverse of the order in which the fields are created.
        log.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Modifiers_act_kind_by_kind_whatever_the_order_they_were_added_in()
    {
        var counter = Counter(5f, out _);
        counter.AddModifier(Modifier(ModifierCalculationType.Multiply, 2f));
        counter.AddModifier(Modifier(ModifierCalculationType.Add, 3f));

        // Additions go before multiplications: (5 + 3) * 2 = 16. Following the order of adding
        // would give 5 * 2 + 3 = 13.
        Assert.Equal(16f, counter.GetCalculatedValue());
    }

    [Fact]
    public void One_modifier_per_guid_and_one_removal_takes_it_out()
    {
        var counter = Counter(5f, out _);
        var speed = Modifier(ModifierCalculationType.Add, 3f);
        var sameGuid = Modifier(ModifierCalculationType.Add, 10f, speed.guid);

        counter.AddModifier(speed);
        counter.AddModifier(speed);
        counter.AddModifier(sameGuid);
        // The same modifier again and another with its guid are both ignored, so the result is 5 +
        // 3 = 8 and not 11 or 18.
        Assert.Equal(8f, counter.GetCalculatedValue());

        counter.RemoveModifier(speed, false);
        Assert.Equal(5f, counter.GetCalculatedValue());
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void The_effective_number_is_recomputed_only_after_a_change()
    {
        var counter = Counter(5f, out var variable);
        Assert.Equal(5f, counter.GetCalculatedValue());
        counter.AddModifier(Modifier(ModifierCalculationType.Add, 1f));
        counter.GetCalculatedValue();
        counter.GetCalculatedValue();
        // The first result, 5, equals the variable's value and raises nothing. The move to 6
        // raises one event, and the repeated call reuses the stored number.
        Assert.Equal(1, variable.Count);

        var absent = Modifier(ModifierCalculationType.Add, 4f);
        // Removing a modifier that was never added still marks the counter dirty. The
        // recalculation gives 6 again, so no further event follows.
        counter.RemoveModifier(absent, false);

        Assert.True(counter.IsDirty);
        Assert.Equal(6f, counter.GetCalculatedValue());
        Assert.Equal(1, variable.Count);
    }

    [Fact]
    public void A_modifier_with_an_unknown_kind_has_no_list()
    {
        var counter = Counter(5f, out _);
        // Modifiers are kept in one list per kind, and a value with no list throws instead of
        // being ignored.
        Assert.Throws<KeyNotFoundException>(() => counter.AddModifier(Modifier((ModifierCalculationType)9, 1f)));
    }

    [Fact]
    public void A_stored_guid_is_kept_and_an_empty_one_is_made_and_written_back()
    {
        var stored = Modifier(ModifierCalculationType.Add, 1f, "0f8fad5b-d9cb-469f-a165-70867728950e");
        var fresh = Modifier(ModifierCalculationType.Add, 1f);

        Assert.Equal(Guid.Parse("0f8fad5b-d9cb-469f-a165-70867728950e"), stored.ModifierGuid);
        var made = fresh.ModifierGuid;
        Assert.NotEqual(Guid.Empty, made);
        Assert.Equal(made.ToString("D"), fresh.guid);
        // The text is parsed when ModifierGuid is read, not when guid is assigned, so the lambda
        // has to read the property to get the exception.
        Assert.Throws<FormatException>(() => Modifier(ModifierCalculationType.Add, 1f, "not a guid").ModifierGuid);
    }

    [Fact]
    public void A_lifetime_modifier_leaves_the_counter_with_its_object()
    {
        var counter = Counter(5f, out _);
        var speed = Modifier(ModifierCalculationType.Multiply, 2f);
        counter.AddModifier(speed);
        var player = new SceneObject("Player");
        player.AddComponent<ModifierLifetimeBehaviour>().Construct(counter, speed);
        Assert.Equal(10f, counter.GetCalculatedValue());

        EngineObject.Destroy(player);
        // The modifier is gone from the counter once the destruction has had a step to run.
        host.Step();

        Assert.Equal(5f, counter.GetCalculatedValue());
    }

    [Fact]
    public void The_action_adds_or_removes_and_publishes_at_once()
    {
        var counter = Counter(5f, out var variable);
        var speed = Modifier(ModifierCalculationType.Add, 2f);
        var action = ConfigAsset.Create<SetFloatModifierAction>();
        action.value = speed;
        action.targetModifiable = counter;

        action.add = true;
        action.Invoke();
        // Read from the variable without asking the counter, so Invoke itself must have
        // recalculated and published.
        Assert.Equal(7f, variable.Value);

        action.add = false;
        action.Invoke();
        // Back at 5, which shows that the published 7 was not taken as a new base.
        Assert.Equal(5f, variable.Value);
    }

    private static FloatModifiableCounter Counter(float baseValue, out Changes variable)
    {
        var speed = ConfigAsset.Create<PlayerMoveSpeedVariable>();
        speed._defaultValue = baseValue;
        var counter = ConfigAsset.Create<FloatModifiableCounter>();
        counter.baseValueVariable = speed;
        // Comes after the default is set, because the wrapper's constructor loads the variable at
        // once.
        variable = new Changes(speed);
        return counter;
    }

    /// <summary>Counts the variable's change notifications after its first load.</summary>
    private sealed class Changes
    {
        private readonly FloatVariable variable;

        public Changes(FloatVariable variable)
        {
            this.variable = variable;
            // Reading Value forces the load now; with the listener attached first, that load could
            // be counted as a change.
            _ = variable.Value;
            variable.OnValueChanged += () => Count++;
        }

        public int Count { get; private set; }

        public float Value => variable.Value;
    }

    private static FloatModifierContainer Modifier(ModifierCalculationType type, float value, string guid = "")
    {
        var modifier = ConfigAsset.Create<FloatModifierContainer>();
        modifier.calculationType = type;
        modifier.value = value;
        modifier.guid = guid;
        // Reading the property creates a guid and writes it back to the field. Tests can then pass
        // guid on to a second modifier, as the one about equal guids does.
        if (guid == "")
            _ = modifier.ModifierGuid;
        return modifier;
    }
}
