/*
 * Recases only the first character, by invariant rules: "PlayerName" becomes "playerName" and
 * back; null and empty strings return unchanged.
 */
namespace Game.Core;

public static class StringExtensions
{
    public static string ToCamelCase(this string s) => string.IsNullOrEmpty(s) ? s : char.ToLowerInvariant(s[0]) + s[1..];

    public static string ToPascalCase(this string s) => string.IsNullOrEmpty(s) ? s : char.ToUpperInvariant(s[0]) + s[1..];

    public static bool IsNullOrEmpty(this string s) => string.IsNullOrEmpty(s);
}
