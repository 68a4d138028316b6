/*
 * Helpers that copy arrays and lists, parse enum names, print collections for reading, strip
 * character references from text and hash strings. They share no state, and the array helpers
 * return a new array instead of changing their input. The printing methods pass their elements
 * through TextOf, so nulls and culture are handled in one place.
 */
using System.Collections;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vantor
{
    public static partial class Utils
    {
        /// <summary>
        /// The copy is shallow: elements of a reference type are shared with the source array.
        /// </summary>
        public static T[] CopyArray<T>(T[] array) => (T[])array.Clone();

        public static List<T> CopyList<T>(IEnumerable<T> collection) => new List<T>(collection);

        /// <summary>
        /// A null array counts as empty here, unlike in CopyArray and CopyAndRemoveAt, which need a
        /// real one.
        /// </summary>
        public static T[] CopyAndAddToEnd<T>(T[] array, T element)
        {
            if (array == null || array.Length == 0) return new[] { element };
            var result = new T[array.Length + 1];
            Array.Copy(array, result, array.Length);
            result[array.Length] = element;
            return result;
        }

        public static T[] CopyAndRemoveAt<T>(T[] array, int index)
        {
            // An index out of range removes nothing but still yields a copy, so the caller owns
            // the result either way.
            if (index < 0 || index >= array.Length) return CopyArray(array);
            var result = new T[array.Length - 1];
            Array.Copy(array, 0, result, 0, index);
            // Closes the gap: removing index 1 from {5, 6, 7} copies 5 first, then one element
            // from position 2 to position 1, giving {5, 7}.
            Array.Copy(array, index + 1, result, index, array.Length - index - 1);
            return result;
        }

        public static T ToEnum<T>(string text) where T : struct, Enum => ToEnum(text, default(T));

        /// <summary>Parses a value name, ignoring case; anything else, numbers included, gives the default.</summary>
        public static T ToEnum<T>(string text, T defaultValue) where T : struct, Enum
        {
            if (string.IsNullOrWhiteSpace(text)) return defaultValue;
            char first = text.TrimStart()[0];
            // Enum.TryParse also accepts numbers, even ones no member defines, so text starting
            // with a digit or sign is turned away first.
            if (char.IsDigit(first) || first == '-' || first == '+') return defaultValue;
            return Enum.TryParse(text, true, out T value) ? value : defaultValue;
        }

        public static void Add<T>(ISet<string> set, T enumValue) where T : struct, Enum => set.Add(enumValue.ToString());

        public static string ConvertToString<T>(IList<T> list)
        {
            var text = new StringBuilder();
            text.Append("Length = ").Append(list.Count);
            for (int i = 0; i < list.Count; i++) text.Append('\n').Append(i).Append(":\t").Append(TextOf(list[i]));
            return text.ToString();
        }

        public static string ConvertToString<K, V>(IDictionary<K, V> dictionary)
        {
            var text = new StringBuilder();
            text.Append("Length = ").Append(dictionary.Count);
            foreach (var pair in dictionary) text.Append('\n').Append(TextOf(pair.Key)).Append(":\t").Append(TextOf(pair.Value));
            return text.ToString();
        }

        public static string EnumerableToString(IEnumerable collection)
        {
            var text = new StringBuilder();
            int index = 0;
            foreach (var element in collection)
            {
                if (index > 0) text.Append('\n');
                text.Append(index++).Append(":\t").Append(TextOf(element));
            }
            return text.ToString();
        }

        /// <summary>Drops every numeric character reference ("&amp;#...;"). An unterminated one is kept as it stands.</summary>
        public static string UnencodeHtml(string text)
        {
            if (string.IsNullOrEmpty(text)) return text;
            var result = new StringBuilder(text.Length);
            int position = 0;
            while (position < text.Length)
            {
                int start = text.IndexOf("&#", position, StringComparison.Ordinal);
                if (start < 0) break;
                // The reference ends at the next semicolon, whatever lies between. In "a&#39;b"
                // start is 1 and end is 5, so "a" is copied, position becomes 6 and the result is
                // "ab".
                int end = text.IndexOf(';', start + 2);
                if (end < 0) break;
                result.Append(text, position, start - position);
                position = end + 1;
            }
            // Copies what follows the last dropped reference, including an unterminated one that
            // ended the loop.
            result.Append(text, position, text.Length - position);
            return result.ToString();
        }

        /// <summary>
        /// Hashes the UTF-8 bytes and gives 32 lowercase hex digits, so the same text has the same
        /// result on each machine.
        /// </summary>
        public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

        /// <summary>
        /// The invariant culture keeps numbers and dates from changing with the device's language.
        /// </summary>
        static string TextOf(object value) => value == null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture);
    }
}
