/*
 * Breaks an id into capitalised words with one regex, which the word getters then pick from by
 * position; the enum parser works independently of it.
 */
using System.Text.RegularExpressions;

namespace Game.Core;

/// <summary>Splits identifier names written in Pascal case into their words (digits and other characters split words and are dropped).</summary>
public static class IdWordParser
{
    /// <summary>
    /// Each capital starts a new word, so "HUDHide2" yields H, U, D and Hide.
    /// </summary>
    private static readonly Regex Word = new("[A-Z][a-z]*", RegexOptions.Compiled);

    public static List<string> ExtractWords(string input)
    {
        var words = new List<string>();
        foreach (Match m in Word.Matches(input ?? string.Empty))
            words.Add(m.Value);
        return words;
    }

    public static string GetFirstTwoWords(string id)
    {
        var words = ExtractWords(id);
        return words.Count >= 2 ? words[0] + words[1] : string.Concat(words);
    }

    public static string GetSecondWord(string id) => WordAt(id, 1);

    public static string GetThirdWord(string id) => WordAt(id, 2);

    /// <summary>
    /// TryParse also accepts numeric text, so IsDefined turns numbers without a named member into
    /// the default value.
    /// </summary>
    public static T ParseEnum<T>(string value, bool ignoreCase) where T : struct, Enum
        => Enum.TryParse<T>(value, ignoreCase, out var parsed) && Enum.IsDefined(parsed) ? parsed : default;

    private static string WordAt(string id, int index)
    {
        var words = ExtractWords(id);
        return words.Count > index ? words[index] : string.Empty;
    }
}
