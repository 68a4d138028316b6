/*
 * Turns comma-separated text into one dictionary per row, keyed by the header cells. Read splits
 * the text into lines first and each line into cells after, so a quoted cell can hold commas but
 * no line break. Header cells become keys exactly as written, quotes and spaces included.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vantor.Localization
{
    /// <summary>Reads comma-separated rows under a header line; cells become integers, floats or text.</summary>
    public static class CSVReader
    {
        /// <summary>
        /// The two-character breaks come first, so a Windows line end counts as one break and
        /// yields no blank line between rows.
        /// </summary>
        static readonly Regex LineSplit = new Regex("\r\n|\n\r|\n|\r", RegexOptions.Compiled);
        // A comma followed by an even number of quotes to the end of the line lies outside any quoted cell.
        static readonly Regex CellSplit = new Regex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))", RegexOptions.Compiled);
        static readonly char[] Quotes = { '"' };

        public static List<Dictionary<string, object>> Read(string data)
        {
            var rows = new List<Dictionary<string, object>>();
            if (string.IsNullOrEmpty(data)) return rows;
            var lines = LineSplit.Split(data);
            if (lines.Length <= 1) return rows;
            var header = CellSplit.Split(lines[0]);
            for (int i = 1; i < lines.Length; i++)
            {
                var cells = CellSplit.Split(lines[i]);
                // A blank line splits into one empty cell, so this skips blank lines as well as
                // rows with an empty first column.
                if (cells.Length == 0 || cells[0].Length == 0) continue;
                var row = new Dictionary<string, object>();
                // A short row lacks the keys of its missing columns, and cells beyond the header
                // are dropped.
                int count = Math.Min(header.Length, cells.Length);
                for (int j = 0; j < count; j++)
                {
                    string text = cells[j].TrimStart(Quotes).TrimEnd(Quotes).Replace("\\", string.Empty);
                    object value = text;
                    // Integer is tried before float: "12" becomes the int 12, "1.5" a float, and
                    // "007" the int 7.
                    if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) value = n;
                    else if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) value = f;
                    row[header[j]] = value;
                }
                rows.Add(row);
            }
            return rows;
        }
    }
}
