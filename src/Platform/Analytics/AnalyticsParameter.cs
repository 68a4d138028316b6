/*
 * Holds one event argument as a tagged value: the Of overload chosen by the argument's type sets
 * Kind, and Kind says which of Text, Integer and Number is meaningful. Value and ToString switch
 * on it, as HostedAnalytics does to pick the JSON type.
 */
using System.Globalization;

namespace Platform.Analytics;

/// <summary>One event parameter of the hosted analytics service: a name with a text, 64-bit integer or double value.</summary>
public readonly struct AnalyticsParameter
{
    private AnalyticsParameter(string name, string text, long integer, double number, AnalyticsValueKind kind)
    {
        Name = name;
        Text = text;
        Integer = integer;
        Number = number;
        Kind = kind;
    }

    /// <summary>
    /// Null in a default struct, which is how AnalyticsRecord's indexer tells a missing parameter
    /// from a found one.
    /// </summary>
    public string Name { get; }
    public AnalyticsValueKind Kind { get; }
    public string Text { get; }
    public long Integer { get; }
    public double Number { get; }

    public static AnalyticsParameter Of(string name, string value) => new(name, value ?? string.Empty, 0, 0, AnalyticsValueKind.Text);

    /// <summary>
    /// An int argument binds here too, since it widens to long before double.
    /// </summary>
    public static AnalyticsParameter Of(string name, long value) => new(name, null, value, 0, AnalyticsValueKind.Integer);

    public static AnalyticsParameter Of(string name, double value) => new(name, null, 0, value, AnalyticsValueKind.Double);

    /// <summary>The value as the boxed form it was given in.</summary>
    public object Value => Kind switch
    {
        AnalyticsValueKind.Integer => Integer,
        AnalyticsValueKind.Double => Number,
        _ => Text,
    };

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" where the current culture writes a decimal comma.
    /// </summary>
    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Integer => $"{Name}={Integer}",
        AnalyticsValueKind.Double => $"{Name}={Number.ToString(CultureInfo.InvariantCulture)}",
        _ => $"{Name}={Text}",
    };
}

public enum AnalyticsValueKind
{
    Text,
    Integer,
    Double,
}
