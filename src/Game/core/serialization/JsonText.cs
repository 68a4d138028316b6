using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Core;

/// <summary>
/// Reads outside JSON text into tokens without the library's guesses: strings that look like dates stay
/// strings, a repeated property name is an error, and text after the first value is an error.
/// </summary>
public static class JsonText
{
    private static readonly JsonLoadSettings LoadSettings = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
        CommentHandling = CommentHandling.Ignore,
    };

    /// <summary>The token of <paramref name="text"/>, or false with the parser's message.</summary>
    public static bool TryParse(string text, out JToken token, out string error)
    {
        token = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
            };
            token = JToken.ReadFrom(reader, LoadSettings);
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    throw new JsonReaderException($"Additional text after the JSON value, line {reader.LineNumber}, position {reader.LinePosition}.");
            }
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            token = null;
            error = e.Message;
            return false;
        }
    }
}
