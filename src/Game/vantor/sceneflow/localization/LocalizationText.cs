/*
 * Holds the texts of one language and builds them from XML, JSON or a spreadsheet. TryParse
 * chooses the reader by format, and each reader fills the data array in source order, which the
 * indexer then scans from the start. Failure shows in two ways: an unsupported format or unusable
 * sheet returns false, while malformed XML or JSON throws, so callers must handle both.
 */
using System.IO;
using System.Xml.Serialization;
using Newtonsoft.Json.Linq;

namespace Vantor.Localization
{
    /// <summary>One loaded table of texts, looked up by key in file order.</summary>
    [Serializable]
    [XmlRoot("LocalizationText")]
    public class LocalizationText
    {
        public const string empty = "####";

        [XmlArray("data")]
        [XmlArrayItem("String")]
        public LocalTextData[] data = Array.Empty<LocalTextData>();

        /// <summary>
        /// Not part of the XML; the manager sets it when it accepts the table, and compares it
        /// later to avoid loading the same language twice.
        /// </summary>
        [XmlIgnore]
        public Languages.Language loaded_lang { get; internal set; }

        /// <summary>The first text under <paramref name="key"/>; else <paramref name="defVal"/>, or "####" with an error when that is empty.</summary>
        public string this[string key, string defVal]
        {
            get
            {
                var entries = data;
                if (entries != null)
                {
                    // With duplicate keys the earliest entry wins. A key that exists returns its
                    // text even when that is empty; the default serves only absent keys.
                    for (int i = 0; i < entries.Length; i++)
                    {
                        var entry = entries[i];
                        if (entry != null && string.Equals(entry.key, key, StringComparison.Ordinal)) return entry.text;
                    }
                }
                // The one-argument GetString passes "####" as the default, so it returns here and
                // logs nothing. The error below is reached only with a null or empty default.
                if (!string.IsNullOrEmpty(defVal)) return defVal;
                VantorDebug.Localization.Error("Text with key '" + key + "'  does not exist .");
                return empty;
            }
        }

        /// <summary>Reads a table in <paramref name="format"/>; <paramref name="lang_key"/> names the spreadsheet's text column.</summary>
        public static bool TryParse(string content, TextFormat format, out LocalizationText result, string lang_key)
        {
            // Set before any parsing, so the caller's table is null if a reader throws.
            result = null;
            switch (format)
            {
                case TextFormat.XmlSingleRoot:
                case TextFormat.XmlSeveralRoot:
                    using (var reader = new StringReader(content))
                        result = (LocalizationText)new XmlSerializer(typeof(LocalizationText)).Deserialize(reader);
                    // Keeps data non-null after a successful XML read, as the field initializer
                    // and the JSON reader do.
                    if (result.data == null) result.data = Array.Empty<LocalTextData>();
                    return true;
                case TextFormat.JsonSingleRoot:
                case TextFormat.JsonSeveralRoot:
                    result = FromJson(content);
                    return true;
                case TextFormat.Obsolete:
                    return TryParseSheet(content, lang_key, out result);
                default:
                    return false;
            }
        }

        // Only "data" is read; as the field serialiser does, an entry that is not an object and a field that
        // is missing or not text read as empty text.
        static LocalizationText FromJson(string content)
        {
            // Throws on malformed text and on a root that is not an object.
            var root = JObject.Parse(content);
            var table = new LocalizationText();
            // A missing "data", or one that is not an array, gives an empty table that still
            // counts as parsed.
            if (root["data"] is JArray array)
            {
                var entries = new List<LocalTextData>(array.Count);
                foreach (var token in array)
                {
                    // Starts with empty strings so that a non-object item keeps its place in the
                    // array instead of being dropped.
                    var entry = new LocalTextData { key = string.Empty, text = string.Empty };
                    if (token is JObject item)
                    {
                        // Only string tokens pass: a key written as the number 5 reads as empty,
                        // not as "5".
                        entry.key = item["key"] is JValue { Type: JTokenType.String } k ? (string)k : string.Empty;
                        entry.text = item["text"] is JValue { Type: JTokenType.String } t ? (string)t : string.Empty;
                    }
                    entries.Add(entry);
                }
                table.data = entries.ToArray();
            }
            return table;
        }

        /// <summary>
        /// Expects the keys in a column named "Keys" and the texts in one named exactly as
        /// lang_key, case included.
        /// </summary>
        static bool TryParseSheet(string content, string lang_key, out LocalizationText result)
        {
            result = null;
            var rows = CSVReader.Read(content);
            // The first row stands for the whole sheet. Under the header "Keys,A,B", a first row
            // of "x,y" has no B, so the sheet is refused for B even if later rows have it.
            if (rows.Count == 0 || lang_key == null || !rows[0].ContainsKey(lang_key)) return false;
            var entries = new LocalTextData[rows.Count];
            for (int i = 0; i < rows.Count; i++)
            {
                rows[i].TryGetValue("Keys", out var keyCell);
                // A later row that is too short leaves the cell null, which Convert turns into
                // empty text; the entry is kept.
                rows[i].TryGetValue(lang_key, out var textCell);
                // Cells that CSVReader turned into numbers become text again in the invariant
                // culture, so the decimal point does not depend on the device; a cell "1.50" comes
                // back as "1.5".
                entries[i] = new LocalTextData
                {
                    key = Convert.ToString(keyCell, System.Globalization.CultureInfo.InvariantCulture)?.Trim(),
                    text = Convert.ToString(textCell, System.Globalization.CultureInfo.InvariantCulture)?.Trim(),
                };
            }
            result = new LocalizationText { data = entries };
            return true;
        }
    }
}
