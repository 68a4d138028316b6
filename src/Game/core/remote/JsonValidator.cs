using Newtonsoft.Json.Linq;

namespace Game.Core;

/// <summary>Token and shape checks of remote JSON texts. Only top-level property names count as shape.</summary>
public static class JsonValidator
{
    public static bool IsNullOrEmpty(string value) => string.IsNullOrEmpty(value);

    /// <summary>True for any JSON value; a text the parser rejects is logged and gives false.</summary>
    public static bool IsValidJson(string jsonString)
    {
        if (string.IsNullOrWhiteSpace(jsonString))
            return false;
        if (JsonText.TryParse(jsonString, out _, out var error))
            return true;
        DebugDispatcher.Log("ZEZ - While parse json string is invalid! jsonString:" + jsonString + " exteption: " + error);
        return false;
    }

    /// <summary>True when both texts are JSON objects with the same set of top-level names (order free, case exact).</summary>
    public static bool HasMatchingSchema(string defaultJson, string inputJson)
    {
        if (!TryParseObject(defaultJson, out var defaults) || !TryParseObject(inputJson, out var input))
            return false;
        if (defaults.Count != input.Count)
            return false;
        foreach (var property in input.Properties())
        {
            if (defaults.Property(property.Name, StringComparison.Ordinal) == null)
                return false;
        }
        return true;
    }

    internal static bool TryParseObject(string text, out JObject obj)
    {
        obj = JsonText.TryParse(text, out var token, out _) ? token as JObject : null;
        return obj != null;
    }
}
