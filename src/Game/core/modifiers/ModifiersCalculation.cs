namespace Game.Core;

/// <summary>
/// Applies one modifier (parameter p) to a number v. Percent Add and Subtract change v by p per cent of v;
/// percent Multiply gives p per cent of v and percent Divide gives v divided by p per cent. In the whole-number
/// forms the percentage unit u = v / 100 is truncated first and arithmetic wraps in the operand's width, so a
/// value between -99 and 99 is left unchanged by percent Add and Subtract; percent Divide alone is exact for
/// every operand and holds a quotient outside the width at its nearest end. A refused division (a divisor below
/// 1 for whole numbers, not above 0 for floats) and an unknown calculation or value type give -1. Never throws
/// and allocates nothing.
/// </summary>
public static class ModifiersCalculation
{
    public const int Refused = -1;

    public static int GetResult(ref int v, ref int p, ModifierCalculationType calculationType, ModifierValueType modifierType)
        => Whole(v, p, calculationType, modifierType);

    public static long GetResult(ref long v, ref long p, ModifierCalculationType calculationType, ModifierValueType modifierType)
        => Whole(v, p, calculationType, modifierType);

    // The whole-number forms differ only in width; their operators wrap, as unchecked arithmetic does.
    private static T Whole<T>(T v, T p, ModifierCalculationType calculationType, ModifierValueType modifierType)
        where T : System.Numerics.IBinaryInteger<T>
    {
        var refused = T.CreateTruncating(Refused);
        var hundred = T.CreateTruncating(100);
        if (modifierType == ModifierValueType.Value)
        {
            switch (calculationType)
            {
                case ModifierCalculationType.Add: return v + p;
                case ModifierCalculationType.Subtract: return v - p;
                case ModifierCalculationType.Multiply: return v * p;
                case ModifierCalculationType.Divide: return p >= T.One ? v / p : refused;
            }
        }
        else if (modifierType == ModifierValueType.Percent)
        {
            T u = v / hundred;
            switch (calculationType)
            {
                case ModifierCalculationType.Add: return v + u * p;
                case ModifierCalculationType.Subtract: return v - u * p;
                case ModifierCalculationType.Multiply: return u * p;
                case ModifierCalculationType.Divide: return p >= T.One ? PercentDivide(v, p) : refused;
            }
        }
        return refused;
    }

    // v * 100 overflows the operand's width long before the quotient does, so it is taken wide; a quotient
    // beyond the operand's range (a divisor under 100 per cent) stops at the range's end instead of wrapping.
    private static T PercentDivide<T>(T v, T p) where T : System.Numerics.IBinaryInteger<T>
        => T.CreateSaturating(Int128.CreateTruncating(v) * 100 / Int128.CreateTruncating(p));

    /// <summary>The float form; a divisor that is not a number is refused like one that is not above 0.</summary>
    public static float GetResult(float v, ref float p, ModifierCalculationType calculationType, ModifierValueType modifierType)
    {
        if (modifierType == ModifierValueType.Value)
        {
            switch (calculationType)
            {
                case ModifierCalculationType.Add: return p + v;
                case ModifierCalculationType.Subtract: return v - p;
                case ModifierCalculationType.Multiply: return p * v;
                case ModifierCalculationType.Divide: return p > 0f ? v / p : Refused;
            }
        }
        else if (modifierType == ModifierValueType.Percent)
        {
            float u = v / 100f;
            switch (calculationType)
            {
                case ModifierCalculationType.Add: return u * p + v;
                case ModifierCalculationType.Subtract: return v - u * p;
                case ModifierCalculationType.Multiply: return u * p;
                case ModifierCalculationType.Divide: return p > 0f ? v / (p / 100f) : Refused;
            }
        }
        return Refused;
    }
}
