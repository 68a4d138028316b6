using Engine;
using Game.Core;

namespace Game.QuestsModule;

/// <summary>Reads the JSON texts that quest and reward records carry for their kind's data.</summary>
internal static class QuestJson
{
    /// <summary>
    /// <paramref name="instance"/> with the text's values: keys present replace the defaults, absent keys keep
    /// them, an empty text changes nothing. A text that does not read leaves the defaults, with a warning.
    /// </summary>
    public static T Overlay<T>(T instance, string json, string what) where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
            return instance;
        if (TryRead(json, instance.GetType(), out var value, out var error))
            return (T)value;
        Log.Warning($"[QuestsModule] The {what} does not read ({error}); using its defaults");
        return instance;
    }

    /// <summary>A new <paramref name="type"/> from <paramref name="json"/>, or false with what went wrong.</summary>
    public static bool TryRead(string json, Type type, out object value, out string error)
    {
        value = null;
        if (!JsonText.TryParse(json, out var token, out error))
            return false;
        try
        {
            value = JsonFieldReader.Read(token, type);
            return true;
        }
        catch (JsonFieldReadException e)
        {
            error = e.Message;
            return false;
        }
    }

    public static bool TryRead<T>(string json, out T value, out string error)
    {
        bool read = TryRead(json, typeof(T), out var boxed, out error);
        value = read ? (T)boxed : default;
        return read;
    }
}
