namespace Game.Core;

/// <summary>The shape check of an item: both texts read as the record type, then the same top-level names.</summary>
public static class JsonSchemaValidator
{
    public static bool HasMatchingSchema<T>(string defaultJson, string inputJson)
        => ReadsAs<T>(defaultJson) && ReadsAs<T>(inputJson) && JsonValidator.HasMatchingSchema(defaultJson, inputJson);

    /// <summary>True when the text is JSON that reads as a <typeparamref name="T"/> without a type or range error.</summary>
    public static bool ReadsAs<T>(string json)
    {
        if (!JsonText.TryParse(json, out var token, out _))
            return false;
        try
        {
            JsonFieldReader.Read<T>(token);
            return true;
        }
        catch (JsonFieldReadException)
        {
            return false;
        }
    }
}
