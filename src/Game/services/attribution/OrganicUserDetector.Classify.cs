/*
 * Judges a referrer by two of its parameters: Classify splits the text with ParseQueryString,
 * passes utm_medium and utm_source through Norm, and compares the results.
 */
using Engine;

public static partial class OrganicUserDetector
{
    /// <summary>True for an install that came from no campaign.</summary>
    public static bool Classify(string referrer)
    {
        // No referrer counts as organic, the same answer SetDefaultOrganic gives.
        if (string.IsNullOrEmpty(referrer)) return true;
        var parameters = ParseQueryString(referrer);
        string medium = Norm(parameters.TryGetValue("utm_medium", out var m) ? m : string.Empty);
        string source = Norm(parameters.TryGetValue("utm_source", out var s) ? s : string.Empty);
        if (medium == "organic") return true;
        // Source google-play with medium cpc passes both this test and the next one, and ends as
        // not organic.
        if (source == "google-play" && medium.Length == 0) return true;
        return source.Length == 0 && medium.Length == 0;
    }

    /// <summary>The referrer's parameters, unescaped once; a piece with more than one "=" is left out, a repeated key keeps its last value.</summary>
    public static Dictionary<string, string> ParseQueryString(string queryString)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrEmpty(queryString)) return result;
        if (queryString[0] == '?') queryString = queryString.Substring(1);
        // Splitting comes before unescaping, so an escaped %26 or %3D stays inside its value
        // instead of cutting it.
        foreach (var piece in queryString.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('=');
            if (parts.Length > 2) continue;
            string key = Uri.UnescapeDataString(parts[0]);
            string value = parts.Length == 2 ? Uri.UnescapeDataString(parts[1]) : string.Empty;
            result[key] = value;
            Log.Info("[OrganicUserDetector] ParseQueryString " + key + "=" + value);
        }
        return result;
    }

    /// <summary>
    /// Makes a "not set" marker equal to a missing parameter, so a referrer with both values "(not
    /// set)" counts as organic. Invariant lower case keeps the comparison independent of the device
    /// language.
    /// </summary>
    static string Norm(string s)
    {
        s = s.Trim().ToLowerInvariant();
        return s is "(not set)" or "not set" ? string.Empty : s;
    }
}
