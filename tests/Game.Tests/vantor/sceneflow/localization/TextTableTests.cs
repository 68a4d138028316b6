/*
 * Checks text tables at three levels: key lookup through LocalizationManager in a booted game,
 * parsing of whole tables by LocalizationText.TryParse, and the CSVReader that splits a sheet into
 * rows. The parsing and sheet tests work on literal strings and need no boot. Bad input has two
 * outcomes: malformed JSON or XML throws, while an unknown format or a sheet lacking the language
 * column returns false with a null table.
 */
using Vantor;
using Vantor.Localization;

namespace Game.Tests.Vantor.Sceneflow.Localization;

/// <summary>Reading text tables and looking texts up in the loaded one.</summary>
public class TextTableTests
{
    [Fact]
    public void Lookups_answer_their_defaults_and_only_an_empty_default_is_an_error()
    {
        using var game = LanguageBoot.Start("English");
        Assert.True(game.Host.RunUntil(() => LocalizationManager.localization_text != null, 600));
        Assert.Equal(Languages.Language.English, LocalizationManager.loaded_text_lang);
        // Clearing the log after the table has loaded makes the error checks below count only what
        // the lookups write.
        game.Log.Clear();

        Assert.Equal("Do you want to quit ?", LocalizationManager.GetString("quit_dialogue"));
        Assert.Equal("####", LocalizationManager.GetString("no_such_key"));
        Assert.Equal("fallback", LocalizationManager.GetString("no_such_key", "fallback"));
        Assert.Empty(game.Log.Errors);

        // An empty default is replaced by the four hash marks and logged as one error, whereas
        // leaving the default out gives the same text silently.
        Assert.Equal("####", LocalizationManager.GetString("no_such_key", string.Empty));
        Assert.Equal("Vantor Localization ► Text with key 'no_such_key'  does not exist .", Assert.Single(game.Log.Errors));
    }

    /// <summary>
    /// Each row expects the texts of keys a and b, in that order. A dash means the key is absent,
    /// while an empty string means the entry exists without a text. A repeated key keeps its first
    /// text, so a reads "first" and not "second". In the sheet row the quoted " bee " comes back
    /// trimmed.
    /// </summary>
    public static TheoryData<TextFormat, string, string[]> Tables => new()
    {
        { TextFormat.JsonSingleRoot, """{"data":[{"key":"a","text":"first"},{"key":"a","text":"second"},{"key":"b","text":"bee"}]}""", new[] { "first", "bee" } },
        { TextFormat.JsonSeveralRoot, """{"other":1,"data":[null,{"key":"b","text":"bee"},{"key":"a"}]}""", new[] { "", "bee" } },
        { TextFormat.JsonSingleRoot, """{"nodata":[]}""", new[] { "-", "-" } },
        { TextFormat.XmlSingleRoot, """<LocalizationText><data><String key="a" text="first"/><String key="a" text="second"/><String key="b" text="bee"/></data></LocalizationText>""", new[] { "first", "bee" } },
        { TextFormat.XmlSeveralRoot, """<LocalizationText/>""", new[] { "-", "-" } },
        { TextFormat.Obsolete, "Keys,English,Russian\na,first,один\na,second,два\nb,\" bee \",би", new[] { "first", "bee" } },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_format_reads_the_first_entry_of_a_key_and_missing_parts_read_as_defaults(TextFormat format, string content, string[] expected)
    {
        Assert.True(LocalizationText.TryParse(content, format, out var table, "English"));
        Assert.Equal(expected, new[] { table["a", "-"], table["b", "-"] });
    }

    public static TheoryData<TextFormat, string> Unreadable => new()
    {
        { TextFormat.JsonSingleRoot, "{\"data\":[{\"key\":" },
        { TextFormat.XmlSingleRoot, "<LocalizationText><data>" },
    };

    /// <summary>
    /// Broken JSON or XML escapes as an exception instead of a false result, so a caller of
    /// TryParse has to be ready for both.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unreadable))]
    public void Malformed_text_is_refused_by_its_reader(TextFormat format, string content)
        => Assert.ThrowsAny<Exception>(() => LocalizationText.TryParse(content, format, out _, "English"));

    [Theory]
    [InlineData(TextFormat.Obsolete, "Keys,Russian\na,один")]
    [InlineData(TextFormat.Obsolete, "Keys,English")]
    [InlineData(TextFormat.none, """{"data":[]}""")]
    [InlineData((TextFormat)9, """{"data":[]}""")]
    public void A_sheet_without_the_language_column_or_an_unknown_format_gives_no_table(TextFormat format, string content)
    {
        Assert.False(LocalizationText.TryParse(content, format, out var table, "English"));
        Assert.Null(table);
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n\r")]
    [InlineData("\n")]
    [InlineData("\r")]
    public void The_sheet_reader_splits_lines_and_quoted_cells_and_types_numbers(string newline)
    {
        // Four lines go in and two rows come out: the first line gives the column names, and the
        // line with an empty first cell is skipped. The quoted 42 still becomes an integer, the
        // comma inside quotes does not split its cell, and backslashes are dropped, so x\y stays a
        // string and reads xy.
        string sheet = string.Join(newline, "Keys,Count,Ratio,Text", "a,\"42\",1.5,\"one, two\"", ",skipped,0,x", "b\\c,7,x\\y,\"say \\\"hi\\\"\"");
        var rows = CSVReader.Read(sheet);

        Assert.Equal(2, rows.Count);
        Assert.Equal(42, rows[0]["Count"]);
        Assert.Equal(1.5f, rows[0]["Ratio"]);
        Assert.Equal("one, two", rows[0]["Text"]);
        Assert.Equal("bc", rows[1]["Keys"]);
        Assert.Equal(7, rows[1]["Count"]);
        Assert.Equal("xy", rows[1]["Ratio"]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Keys,English")]
    public void A_sheet_of_one_line_or_none_has_no_rows(string sheet) => Assert.Empty(CSVReader.Read(sheet));
}
