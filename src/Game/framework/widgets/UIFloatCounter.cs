using System.Globalization;

namespace BrantelFramework;

/// <summary>Shows a float variable's value to seven significant digits (one third as 0.3333333) while enabled.</summary>
public class UIFloatCounter : UIVariableCounter<FloatVariable, float>
{
    public static string Format(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    protected override string Text(float value) => Format(value);
}
