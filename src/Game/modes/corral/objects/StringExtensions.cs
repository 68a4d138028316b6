/*
 * Puts a space before each capital except one at the very start: "ABc" reads "A Bc".
 */
using System.Text.RegularExpressions;

namespace Game.Scripts.Objects;

public static class StringExtensions
{
    private static readonly Regex Capital = new("(?<!^)([A-Z])", RegexOptions.Compiled);

    /// <summary>"KikikiDumbel" reads "Kikiki Dumbel".</summary>
    public static string AddSpacesToCamelCase(this string text) => Capital.Replace(text, " $1");
}
