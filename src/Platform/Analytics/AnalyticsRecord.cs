namespace Platform.Analytics;

/// <summary>One event as the hosted analytics service received it.</summary>
public sealed record AnalyticsRecord(DateTime TimeUtc, string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>The parameter's value, or null when the event does not carry it.</summary>
    public object this[string parameter] => Parameters.FirstOrDefault(p => p.Name == parameter) is { Name: not null } p ? p.Value : null;
}
