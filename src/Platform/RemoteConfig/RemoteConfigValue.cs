using System.Globalization;

namespace Platform.RemoteConfig;

/// <summary>
/// One value as the client holds it: always text. The typed readings convert that text and throw a
/// <see cref="FormatException"/> when it does not convert, as the hosted client does.
/// </summary>
public readonly struct RemoteConfigValue
{
    public RemoteConfigValue(string text, RemoteValueSource source)
    {
        StringValue = text ?? string.Empty;
        Source = source;
    }

    public RemoteValueSource Source { get; }

    /// <summary>The value's text; empty when the key has no active value.</summary>
    public string StringValue { get; }

    public bool HasValue => Source == RemoteValueSource.Remote;

    public bool BooleanValue
    {
        get
        {
            var text = StringValue.Trim();
            if (text == "1" || text.Equals("true", StringComparison.OrdinalIgnoreCase)) return true;
            if (text == "0" || text.Equals("false", StringComparison.OrdinalIgnoreCase)) return false;
            throw new FormatException($"'{StringValue}' is not a boolean");
        }
    }

    public long LongValue => long.TryParse(StringValue.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v)
        ? v
        : throw new FormatException($"'{StringValue}' is not a whole number");

    public double DoubleValue => double.TryParse(StringValue.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
        ? v
        : throw new FormatException($"'{StringValue}' is not a number");
}
