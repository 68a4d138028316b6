/*
 * Holds one float and counts the assignments that really change it, so a test can tell a change
 * from a repeat.
 */
using BrantelFramework;

namespace Game.Tests.Framework.Counters;

/// <summary>A variable that counts its change notifications.</summary>
internal sealed class TestFloatVariable : IModifiableCounterVariable<float>
{
    private float value;

    public TestFloatVariable(float defaultValue)
    {
        DefaultValue = defaultValue;
        // Writing the field, not Value, leaves Changes at 0 after construction.
        value = defaultValue;
    }

    public float DefaultValue { get; }

    public int Changes { get; private set; }

    public float Value
    {
        get => value;
        set
        {
            if (this.value == value)
                return;
            this.value = value;
            Changes++;
        }
    }
}
