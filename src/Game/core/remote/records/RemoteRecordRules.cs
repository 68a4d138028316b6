namespace Game.Core;

/// <summary>Small range tests shared by the records' usability checks; each gives null or the reason.</summary>
internal static class RemoteRecordRules
{
    public static string NotNegative(string name, float value) => value >= 0f ? null : $"{name}={value} is negative";

    public static string NotNegative(string name, int value) => value >= 0 ? null : $"{name}={value} is negative";

    public static string Percent(string name, float value) => value >= 0f && value <= 100f ? null : $"{name}={value} is not a percentage from 0 to 100";

    public static string Fraction(string name, float value) => value >= 0f && value <= 1f ? null : $"{name}={value} is not a rate from 0 to 1";

    public static string Ordered(string minName, float min, string maxName, float max) => min <= max ? null : $"{minName}={min} is above {maxName}={max}";

    /// <summary>The first reason that is not null.</summary>
    public static string First(params string[] reasons)
    {
        foreach (var reason in reasons)
        {
            if (reason != null)
                return reason;
        }
        return null;
    }
}
