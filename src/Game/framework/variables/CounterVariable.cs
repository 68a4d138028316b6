namespace BrantelFramework;

/// <summary>
/// A saved whole number that players grow (score, stars, launches). Callers add with <c>Value += n</c>;
/// past the int range that sum wraps before the setter sees it, so the setter recovers the step that was
/// meant (the wrapped difference is exact for any single int step) and stops at the end of the range
/// instead of turning a huge score negative.
/// </summary>
public class CounterVariable : IntVariable
{
    public override int Value
    {
        get => base.Value;
        set
        {
            int old = base.Value;
            int step = unchecked(value - old);
            if (step > 0 && value < old)
                value = int.MaxValue;
            else if (step < 0 && value > old)
                value = int.MinValue;
            base.Value = value;
        }
    }
}
