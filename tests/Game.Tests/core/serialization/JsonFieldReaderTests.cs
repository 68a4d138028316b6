/*
 * Pins down how JSON becomes objects: JsonFieldReader fills the fields of a plain class from a
 * parsed token and JsonText turns raw text into that token. The reader is lenient about fields
 * that are missing or unknown but strict about the type and range of those present, and its
 * exception carries the JSON path of the bad value. JsonText reports bad text through its return
 * value instead of throwing.
 */
using Game.Core;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Core.Serialization;

public sealed class JsonFieldReaderTests
{
    private enum Mode
    {
        Off = 0,
        On = 1,
    }

    /// <summary>
    /// The initial values differ from the type defaults where a test must tell "kept its default"
    /// from "was set to zero or null".
    /// </summary>
    private sealed class Record
    {
        public int count = 4;
        public float rate = 0.5f;
        public string name = "default";
        public bool flag;
        public Mode mode;
        public int[] ids = Array.Empty<int>();
        public List<Record> children = new();
        /// <summary>
        /// Private fields are filled as well; the property is there so the test can read the
        /// result.
        /// </summary>
        private long hidden;

        public long Hidden => hidden;
    }

    [Fact]
    public void Present_fields_are_set_by_exact_name_and_absent_ones_keep_their_code_defaults()
    {
        // "Name" differs from the field by case alone and must not match, so name stays "default".
        // The child object gives no count and gets 4 from its own initialiser.
        var record = JsonFieldReader.Read<Record>(JToken.Parse("""{"count":7,"Name":"ignored","mode":1,"hidden":9,"children":[{"flag":true}],"unknown":[1]}"""));

        Assert.Equal(7, record.count);
        Assert.Equal("default", record.name);
        Assert.Equal(0.5f, record.rate);
        Assert.Equal(Mode.On, record.mode);
        Assert.Equal(9, record.Hidden);
        Assert.True(Assert.Single(record.children).flag);
        Assert.Equal(4, record.children[0].count);
    }

    /// <summary>
    /// Nothing is converted or rounded to fit: 3000000000 is above int's 2147483647, 1e60 is above
    /// float's largest value of about 3.4e38, and 5 is no member of Mode. Paths point at the
    /// element, so the second entry of ids is reported as $.ids[1].
    /// </summary>
    [Theory]
    [InlineData("""{"count":"7"}""", "$.count")]
    [InlineData("""{"count":7.5}""", "$.count")]
    [InlineData("""{"count":3000000000}""", "$.count")]
    [InlineData("""{"rate":"0.5"}""", "$.rate")]
    [InlineData("""{"rate":1e60}""", "$.rate")]
    [InlineData("""{"name":5}""", "$.name")]
    [InlineData("""{"name":null}""", "$.name")]
    [InlineData("""{"flag":"true"}""", "$.flag")]
    [InlineData("""{"flag":1}""", "$.flag")]
    [InlineData("""{"mode":5}""", "$.mode")]
    [InlineData("""{"ids":[1,"2"]}""", "$.ids[1]")]
    [InlineData("""{"children":[null]}""", "$.children[0]")]
    [InlineData("""[]""", "$")]
    public void A_value_of_the_wrong_type_or_range_fails_with_its_path(string json, string path)
    {
        var error = Assert.Throws<JsonFieldReadException>(() => JsonFieldReader.Read<Record>(JToken.Parse(json)));
        Assert.Equal(path, error.Path);
    }

    /// <summary>
    /// A repeated property name and text after the first value are both refused, as is input that
    /// is empty, blank or cut short.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1}""", true)]
    [InlineData("""  "text" """, true)]
    [InlineData("""{"a":1} trailing""", false)]
    [InlineData("""{"a":1,"a":2}""", false)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("{", false)]
    public void Outside_text_parses_strictly(string text, bool parses)
        => Assert.Equal(parses, JsonText.TryParse(text, out _, out _));

    [Fact]
    public void Strings_that_look_like_dates_stay_strings()
    {
        // Json.NET by default turns ISO date strings into Date tokens, which would lose the exact
        // text; the parse has to keep that switched off.
        Assert.True(JsonText.TryParse("""{"d":"2024-01-02T03:04:05Z"}""", out var token, out _));
        Assert.Equal(JTokenType.String, token["d"].Type);
    }
}
