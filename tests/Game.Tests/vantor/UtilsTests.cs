/*
 * Checks the text, hash, version and array helpers and the BufferManager table. These are plain
 * static calls, so no host is booted. Most rows concern input at the edge: null or empty text,
 * broken references, numbers too large and indexes out of range. Only the BufferManager test
 * touches shared state, and it removes its entry again.
 */
using Vantor;

namespace Game.Tests.Vantor
{
    public class UtilsTests
    {
        /// <summary>
        /// The default used in the test is the last member and not the zero one, so a fallback to
        /// the enum's zero value would be noticed.
        /// </summary>
        public enum Scene { None, MainMenu, RateMeScene }

        /// <summary>
        /// The text "1" would match MainMenu if numbers were accepted. Only names count, so it
        /// gives the default.
        /// </summary>
        [Theory]
        [InlineData("mainmenu", Scene.MainMenu)]
        [InlineData("RATEMESCENE", Scene.RateMeScene)]
        [InlineData("Nowhere", Scene.RateMeScene)]
        [InlineData("", Scene.RateMeScene)]
        [InlineData(null, Scene.RateMeScene)]
        [InlineData("1", Scene.RateMeScene)]
        public void ToEnum_reads_names_ignoring_case_and_defaults_otherwise(string text, Scene expected)
        {
            Assert.Equal(expected, Utils.ToEnum(text, Scene.RateMeScene));
        }

        [Fact]
        public void ConvertToString_writes_the_count_then_one_line_per_element()
        {
            Assert.Equal("Length = 2\n0:\ta\n1:\tb", Utils.ConvertToString(new List<string> { "a", "b" }));
            Assert.Equal("0:\ta\n1:\tb", Utils.EnumerableToString(new[] { "a", "b" }));
        }

        /// <summary>
        /// A reference needs its closing semicolon to be removed. In "a&amp;#1;b&amp;#2" the first
        /// one goes and the unfinished second one stays as text.
        /// </summary>
        [Theory]
        [InlineData("a&#8203;b&#x200B;c", "abc")]
        [InlineData("plain", "plain")]
        [InlineData("a&#12", "a&#12")]
        [InlineData("a&#1;b&#2", "ab&#2")]
        public void UnencodeHtml_drops_numeric_character_references(string text, string expected)
        {
            Assert.Equal(expected, Utils.UnencodeHtml(text));
        }

        [Fact]
        public void Md5Sum_is_lower_case_hex_of_the_utf8_bytes()
        {
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", Utils.Md5Sum("abc"));
        }

        /// <summary>
        /// The dots are skipped and the digits joined, so 7.11.0 becomes 7110. Joining 99999.99999
        /// gives 9999999999, which is above the uint maximum of 4294967295, so it falls back to 1
        /// like text without digits.
        /// </summary>
        [Theory]
        [InlineData("7.11.0", 7110u)]
        [InlineData("1", 1u)]
        [InlineData("", 1u)]
        [InlineData("beta", 1u)]
        [InlineData("99999.99999", 1u)]
        public void Version_number_reads_the_digits_in_order(string version, uint expected)
        {
            Assert.Equal(expected, ConstSettings.GetVersionNumber(version));
        }

        [Fact]
        public void Array_copies_add_and_remove_without_touching_the_source()
        {
            var source = new[] { 1, 2, 3 };
            Assert.Equal(new[] { 1, 2, 3, 4 }, Utils.CopyAndAddToEnd(source, 4));
            // A null source counts as an empty array.
            Assert.Equal(new[] { 9 }, Utils.CopyAndAddToEnd<int>(null, 9));
            Assert.Equal(new[] { 1, 3 }, Utils.CopyAndRemoveAt(source, 1));
            // An index outside the array removes nothing and raises no error.
            Assert.Equal(new[] { 1, 2, 3 }, Utils.CopyAndRemoveAt(source, 7));
            Assert.Equal(new[] { 1, 2, 3 }, source);
        }

        [Fact]
        public void BufferManager_drops_its_table_with_the_last_entry()
        {
            BufferManager.SetVar("k", 5);
            Assert.Equal(5, BufferManager.GetVar<int>("k"));
            Assert.Equal("d", BufferManager.GetVar("k", "d"));
            BufferManager.RemoveVar("k");
            Assert.Null(BufferManager.buffer);
            // The table is null at this point, so reading must cope with that and return the
            // default.
            Assert.Equal(7, BufferManager.GetVar("k", 7));
        }
    }
}
