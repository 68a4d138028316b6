/*
 * Checks ModifiersCalculation.GetResult in its int, long and float overloads, then the guid-based
 * equality and in-place Modify of DefaultLongModifier. Each table row gives a calculation type, a
 * value type, the value v, the parameter p and the expected result. The whole-number rows run
 * through the long and the int overload alike, so one table holds both widths to the same rules. A
 * result of -1 answers a refused divisor and an unknown calculation or value type, without an
 * exception. Separate tables cover products that outgrow the width, because percent Divide holds
 * its result at the limits while plain Add wraps.
 */
using Game.Core;
using static Game.Core.ModifierCalculationType;
using static Game.Core.ModifierValueType;

namespace Game.Tests.Core.Modifiers;

public sealed class ModifiersCalculationTests
{
    /// <summary>
    /// Traced percent rows: 250 plus 10 per cent has the unit 250 / 100 = 2, so 20 is added and the
    /// result is 270. For 99 the unit is 0, so Add leaves 99 and Multiply gives 0. Divide
    /// multiplies first: 50 * 100 / 5 = 1000.
    /// </summary>
    [Theory]
    // Plain values; whole-number division truncates toward zero and refuses divisors below 1.
    [InlineData(Add, Value, 10L, 5L, 15L)]
    [InlineData(Subtract, Value, 10L, 15L, -5L)]
    [InlineData(Multiply, Value, -4L, 3L, -12L)]
    [InlineData(Divide, Value, -7L, 2L, -3L)]
    [InlineData(Divide, Value, 7L, 0L, -1L)]
    [InlineData(Divide, Value, 7L, -2L, -1L)]
    // Percent Add and Subtract: p per cent of v, with the unit v / 100 truncated first.
    [InlineData(Add, Percent, 250L, 10L, 270L)]
    [InlineData(Add, Percent, 99L, 50L, 99L)]
    [InlineData(Add, Percent, -250L, 10L, -270L)]
    [InlineData(Subtract, Percent, 300L, 10L, 270L)]
    // Percent Multiply is p per cent of v; percent Divide is v divided by p per cent.
    [InlineData(Multiply, Percent, 200L, 50L, 100L)]
    [InlineData(Multiply, Percent, 99L, 50L, 0L)]
    [InlineData(Divide, Percent, 200L, 50L, 400L)]
    [InlineData(Divide, Percent, 50L, 5L, 1000L)]
    [InlineData(Divide, Percent, 50L, 0L, -1L)]
    // Unknown kinds.
    [InlineData((ModifierCalculationType)4, Value, 10L, 5L, -1L)]
    [InlineData((ModifierCalculationType)4, Percent, 10L, 5L, -1L)]
    [InlineData(Add, (ModifierValueType)2, 10L, 5L, -1L)]
    public void Whole_number_forms(ModifierCalculationType calculation, ModifierValueType valueType, long v, long p, long expected)
    {
        long vl = v, pl = p;
        // The casts would drop high bits, so every v, p and expected result in the table has to
        // fit an int.
        int vi = (int)v, pi = (int)p;

        Assert.Equal(expected, ModifiersCalculation.GetResult(ref vl, ref pl, calculation, valueType));
        Assert.Equal((int)expected, ModifiersCalculation.GetResult(ref vi, ref pi, calculation, valueType));
        // The arguments travel by ref, so this confirms that the long call left both as they were.
        Assert.Equal((v, p), (vl, pl));
    }

    /// <summary>
    /// Third row: -30,000,000 * 100 is -3,000,000,000, below the int minimum, yet dividing by 150
    /// gives -20,000,000, which fits. In the fourth, dividing by 50 per cent doubles int.MaxValue,
    /// so the result stays at int.MaxValue.
    /// </summary>
    [Theory]
    // v * 100 is past the width while the quotient is not.
    [InlineData(30_000_000, 300, 10_000_000)]
    [InlineData(int.MaxValue, 100, int.MaxValue)]
    [InlineData(-30_000_000, 150, -20_000_000)]
    // The quotient itself is past the width: held at the nearest end.
    [InlineData(int.MaxValue, 50, int.MaxValue)]
    [InlineData(int.MinValue, 1, int.MinValue)]
    public void Percent_divide_of_large_ints_does_not_wrap(int v, int p, int expected)
    {
        Assert.Equal(expected, ModifiersCalculation.GetResult(ref v, ref p, Divide, Percent));
    }

    /// <summary>
    /// A long has no wider built-in integer to lean on in the same way as an int. With v and p both
    /// long.MaxValue the quotient is exactly 100, and with p = 99 it passes the maximum and is held
    /// there.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue / 10, 200L, long.MaxValue / 10 / 2)]
    [InlineData(long.MaxValue, long.MaxValue, 100L)]
    [InlineData(long.MinValue, 100L, long.MinValue)]
    [InlineData(long.MaxValue, 99L, long.MaxValue)]
    public void Percent_divide_of_large_longs_does_not_wrap(long v, long p, long expected)
    {
        Assert.Equal(expected, ModifiersCalculation.GetResult(ref v, ref p, Divide, Percent));
    }

    /// <summary>
    /// Plain Add is not held at the limits as percent Divide is: int.MaxValue + 1 comes back as
    /// int.MinValue.
    /// </summary>
    [Fact]
    public void Whole_number_forms_wrap_in_their_width()
    {
        int v = int.MaxValue, p = 1;
        Assert.Equal(int.MinValue, ModifiersCalculation.GetResult(ref v, ref p, Add, Value));
    }

    /// <summary>
    /// Floats keep the fraction of the unit: 250 / 100 = 2.5, times 10 is 25, giving 275 where the
    /// whole-number form gives 270. A divisor of 0.5 is accepted here, and NaN needs its own row
    /// because every ordered comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData(Add, Value, 5f, 3f, 8f)]
    [InlineData(Multiply, Value, 5f, 2f, 10f)]
    [InlineData(Divide, Value, 5f, 0.5f, 10f)]
    [InlineData(Divide, Value, 5f, -1f, -1f)]
    [InlineData(Divide, Value, 5f, float.NaN, -1f)]
    [InlineData(Add, Percent, 250f, 10f, 275f)]
    [InlineData(Subtract, Percent, 200f, 25f, 150f)]
    [InlineData(Multiply, Percent, 200f, 50f, 100f)]
    [InlineData(Divide, Percent, 200f, 50f, 400f)]
    [InlineData(Divide, Percent, 200f, 0f, -1f)]
    [InlineData((ModifierCalculationType)7, Percent, 200f, 50f, -1f)]
    public void Float_form(ModifierCalculationType calculation, ModifierValueType valueType, float v, float p, float expected)
    {
        Assert.Equal(expected, ModifiersCalculation.GetResult(v, ref p, calculation, valueType), precision: 4);
    }

    /// <summary>
    /// The modifiers a and b differ in value and calculation but share a guid, so they must be
    /// equal and have equal hash codes, as hash-based collections require.
    /// </summary>
    [Fact]
    public void Long_modifiers_are_one_modifier_per_guid_whatever_their_values()
    {
        var guid = Guid.NewGuid();
        var a = new DefaultLongModifier { ModifierGuid = guid, GetValue = 3, GetCalculationType = Add };
        var b = new DefaultLongModifier { ModifierGuid = guid, GetValue = 9, GetCalculationType = Divide };
        var other = new DefaultLongModifier { ModifierGuid = Guid.NewGuid(), GetValue = 3, GetCalculationType = Add };

        Assert.True(a.Equals(b));
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.False(a.Equals(other));
        Assert.False(a.Equals(null));

        // No value type is set on the modifier. The result 13 shows that 3 acts as a plain amount,
        // since 3 per cent of 10 would add nothing in whole numbers.
        long value = 10;
        a.Modify(ref value);
        Assert.Equal(13, value);
    }
}
