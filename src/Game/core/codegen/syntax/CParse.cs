namespace Game.Core.CodeGeneration;

/// <summary>
/// The words and separators of the generated language, and a little reading of source text. Every generated
/// line ends with a lone carriage return, whatever the machine's own line ending.
/// </summary>
public static class CParse
{
    public const string Using = "using";
    public const string Void = "void";
    public const string Class = "class";
    public const string Public = "public";
    public const string Private = "private";
    public const string Static = "static";
    public const string Namespace = "namespace";
    public const string Struct = "struct";
    public const string Return = "return";
    public const string Paragraph = "\r";
    public const string Space = " ";
    public const string LeftScope = "{";
    public const string RightScope = "}";
    public const string Tab = "\t";
    public const string Semicolon = ";";
    public const string Comma = ",";
    public const string Quote = "\"";
    public const string Dot = ".";

    public static readonly string[] Modifiers = { Public, Private, Static };

    /// <summary>The first modifier (in <see cref="Modifiers"/> order) the text holds, with every occurrence of it cut out; null when none.</summary>
    public static ModificatorSyntax ExtractModifier(ref string text)
    {
        foreach (var modifier in Modifiers)
        {
            if (text.Contains(modifier, StringComparison.Ordinal))
            {
                text = text.Replace(modifier, string.Empty, StringComparison.Ordinal);
                return new ModificatorSyntax(modifier);
            }
        }
        return null;
    }

    public static bool IsContainModificator(string text)
    {
        foreach (var modifier in Modifiers)
        {
            if (text.Contains(modifier, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The whole statement a word starts: the text itself when it ends one, else the words of
    /// <paramref name="rawData"/> from the one equal to it (the first word when none is) up to the first
    /// holding ";", joined; the words used are cleared so a later read does not take them again.
    /// </summary>
    public static string GetObjectRecursive(string text, string[] rawData)
    {
        if (text.Contains(Semicolon, StringComparison.Ordinal))
            return text;
        int start = Array.IndexOf(rawData, text);
        if (start < 0)
            start = 0;
        var statement = new System.Text.StringBuilder();
        for (int i = start; i < rawData.Length; i++)
        {
            string word = rawData[i];
            rawData[i] = string.Empty;
            statement.Append(word);
            if (word.Contains(Semicolon, StringComparison.Ordinal))
                break;
        }
        return statement.ToString();
    }

    internal static string Tabs(int count) => count <= 0 ? string.Empty : new string('\t', count);

    internal static string Lines(int count) => count <= 0 ? string.Empty : new string('\r', count);
}
