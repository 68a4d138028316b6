/*
 * Covers the variable assets that hold game values and, when marked as saving, mirror them into
 * the saver. The Variable helper registers an asset and loads it through Resources; each test then
 * reads or sets Value and watches change notifications, LastAddedValue and the saver. A session
 * has to be open first, since saving variables talk to its saver. Two tests open a second session
 * on the same folder to see what comes back.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Modes.Parkour;

namespace Game.Tests.Framework;

public sealed class VariableTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    private static Saver Saver => GlobalData.Instance.Saver;

    /// <summary>A variable asset loaded the way content loads one: fields in place before it is enabled.</summary>
    private static T Variable<T, TValue>(string name, TValue defaultValue, bool saving) where T : ScriptableVariable<TValue>, new()
    {
        // The name also serves as the saver key, so a value stored under "Coins" is found by the
        // variable named "Coins".
        Resources.Register("Tests/" + name, () => new T { Name = name, _defaultValue = defaultValue, saving = saving });
        return Resources.Load<T>("Tests/" + name);
    }

    [Fact]
    public void A_saving_variable_reads_its_saved_value_once_and_puts_each_change_into_the_saver_at_once()
    {
        using var game = new GameSession(folder);
        Saver.SetInt("Coins", 9);
        var coins = Variable<IntVariable, int>("Coins", 5, saving: true);
        int changes = 0;
        coins.OnValueChanged += () => changes++;

        Assert.Equal(9, coins.Value);
        Assert.Equal(9, coins.Value);
        // The first read replaces the default 5 with the stored 9 and raises the event; the second
        // read finds it loaded and raises nothing.
        Assert.Equal(1, changes);

        coins.Value = 12;
        // The difference from the old value: 12 - 9 = 3.
        Assert.Equal(3, coins.LastAddedValue);
        Assert.True(Saver.TryGetInt("Coins", out int stored) && stored == 12);
        // The change has reached the saver's memory, but the disk waits for Save.
        Assert.False(File.Exists(folder.SaveFile));

        // Assigning an equal value is ignored altogether: no event, and LastAddedValue stays 3
        // instead of falling to 0.
        coins.Value = 12;
        Assert.Equal(2, changes);
        Assert.Equal(3, coins.LastAddedValue);
    }

    [Fact]
    public void Only_int_and_float_variables_track_the_last_change()
    {
        using var game = new GameSession(folder);
        var count = Variable<LongVariable, long>("Count", 2L, saving: false);
        var speed = Variable<FloatVariable, float>("Speed", 1.5f, saving: false);

        count.Value = 7L;
        speed.Value = 4f;

        // The long moved from 2 to 7 and still reports 0, while the float gives 4 - 1.5 = 2.5.
        Assert.Equal(0L, count.LastAddedValue);
        Assert.Equal(2.5f, speed.LastAddedValue);
    }

    [Fact]
    public void Reset_restores_the_default_raises_twice_and_never_stacks_the_saving_listener()
    {
        using var game = new GameSession(folder);
        Saver.SetInt("Stars", 40);
        var stars = Variable<IntVariable, int>("Stars", 0, saving: true);
        int changes = 0;
        Action count = () => changes++;
        stars.OnValueChanged += count;
        // This read triggers the load and its event, and the counter is then cleared so that the
        // reset is measured alone.
        _ = stars.Value;
        changes = 0;

        stars.ResetValue();
        Assert.Equal(2, changes);
        Assert.Equal(0, stars.Value);
        Assert.True(Saver.TryGetInt("Stars", out int stored) && stored == 0);

        stars.ResetValue();
        stars.ResetValue();
        // The two entries are the test's own counter and the saving listener. Had each of the
        // three resets added another, the list would be longer.
        Assert.Equal(2, stars.OnValueChanged.GetInvocationList().Length);
        stars.Value = 3;
        Assert.True(Saver.TryGetInt("Stars", out stored) && stored == 3);
    }

    [Fact]
    public void A_saving_list_variable_starts_empty_even_when_its_default_has_elements()
    {
        using var game = new GameSession(folder);
        var names = Variable<StringListVariable, List<string>>("Names", new List<string> { "a", "b" }, saving: true);
        var shared = Variable<StringListVariable, List<string>>("SharedNames", new List<string> { "a" }, saving: false);

        Assert.Empty(names.Value);
        // Without saving, Value is the very list held as the default, so adding to it would change
        // the default too.
        Assert.Same(shared.DefaultValue, shared.Value);
    }

    [Fact]
    public void An_elements_map_is_saved_as_text_under_its_name_and_read_back()
    {
        using (new GameSession(folder))
        {
            var unlocked = Variable<ElementsDictVariable, Dictionary<LevelElementType, bool>>("UnlockedElements", new(), saving: true);
            unlocked.Value = new Dictionary<LevelElementType, bool> { [LevelElementType.ROPE] = true, [LevelElementType.WHEEL] = false };
            Assert.True(Saver.TryGetString("UnlockedElements", out var json));
            // Keys and values are parallel arrays, and enum keys are stored as numbers, 12 for
            // ROPE and 13 for WHEEL. Renumbering the enum would therefore change the meaning of
            // existing saves.
            Assert.Equal("{\"m_Keys\":[12,13],\"m_Values\":[true,false]}", json);
            Saver.Save();
        }
        using var next = new GameSession(folder);
        var again = Variable<ElementsDictVariable, Dictionary<LevelElementType, bool>>("UnlockedElements", new(), saving: true);
        Assert.Equal(new Dictionary<LevelElementType, bool> { [LevelElementType.ROPE] = true, [LevelElementType.WHEEL] = false }, again.Value);
    }

    [Fact]
    public void After_a_reboot_a_saved_variable_is_back_and_an_unsaved_one_is_at_its_default()
    {
        using (var game = new GameSession(folder, boot: true))
        {
            FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore).Value = 42;
            FrameworkAssets.LoadVariable<PlayerMoveLockVariable>(FrameworkAssets.PlayerMoveLock).Value = true;
            GlobalData.Instance.Saver.Save();
            game.Host.Step(3);
        }

        using var next = new GameSession(folder, boot: true);
        next.Host.Step(3);
        Assert.Equal(42, FrameworkAssets.LoadVariable<PlayerScoreVariable>(FrameworkAssets.PlayerScore).Value);
        // It was set to true before the save, so false shows that this variable does not go
        // through the saver.
        Assert.False(FrameworkAssets.LoadVariable<PlayerMoveLockVariable>(FrameworkAssets.PlayerMoveLock).Value);
        Assert.Empty(next.Log.Errors);
    }
}
