/*
 * Hides the differing tick method names of the two update services behind delegates, so that one
 * theory can run against both. Both supplies the test rows, and a test then calls Register,
 * Unregister and Tick without knowing which service answers.
 */
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Drives the per-frame and the fixed-step service through one shape, so each rule is checked on both.</summary>
public sealed class ListServiceHarness
{
    private readonly Action<TickProbe> register;
    private readonly Action<TickProbe> unregister;
    private readonly Action tick;
    private readonly string name;

    private ListServiceHarness(string name, Action<TickProbe> register, Action<TickProbe> unregister, Action tick)
    {
        this.name = name;
        this.register = register;
        this.unregister = unregister;
        this.tick = tick;
    }

    /// <summary>
    /// Internal because TickProbe is internal, while the class itself must be public to be a
    /// parameter of public test methods.
    /// </summary>
    internal void Register(TickProbe probe) => register(probe);
    internal void Unregister(TickProbe probe) => unregister(probe);
    internal void Tick() => tick();

    /// <summary>
    /// Gives each theory row a readable name in the test results.
    /// </summary>
    public override string ToString() => name;

    public static TheoryData<ListServiceHarness> Both()
    {
        // Created anew on each call, so separate calls share no members.
        var update = new UpdateLocalService();
        var fix = new FixUpdateLocalService();
        return new TheoryData<ListServiceHarness>
        {
            new("per-frame", p => update.RegisterObject(p), p => update.UnRegisterObject(p), update.UpdateLocal),
            new("fixed-step", p => fix.RegisterObject(p), p => fix.UnRegisterObject(p), fix.FixedUpdateLocal),
        };
    }
}
