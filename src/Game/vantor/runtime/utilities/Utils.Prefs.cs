/*
 * Keeps a generated user id and time stamps in Prefs, and tells whether a delay has run out since
 * a stamp. SetCurrentTimeToPref and HasTimePassed must be given the same key and agree on the text
 * format. Both read the clock through now, and writes are followed by NextFrameCall.SavePrefs.
 */
using System.Globalization;
using Engine.Storage;

namespace Vantor
{
    public static partial class Utils
    {
        const string UidKey = "UID";

        /// <summary>The local clock; tests replace it to move time.</summary>
        internal static Func<DateTime> now = () => DateTime.Now;

        /// <summary>
        /// The id is created on the first call and stored, so later calls return the same one while
        /// the preference survives.
        /// </summary>
        public static string GetUID()
        {
            string uid = Prefs.GetString(UidKey, string.Empty);
            if (!string.IsNullOrEmpty(uid)) return uid;
            uid = Guid.NewGuid().ToString("D");
            Prefs.SetString(UidKey, uid);
            NextFrameCall.SavePrefs();
            return uid;
        }

        /// <summary>Stores the current local time as the decimal text of its 64-bit binary form.</summary>
        public static void SetCurrentTimeToPref(string prefKey)
        {
            Prefs.SetString(prefKey, now().ToBinary().ToString(CultureInfo.InvariantCulture));
            NextFrameCall.SavePrefs();
        }

        public static bool HasTimePassed(string prefKey, int days, bool defVal) => HasTimePassed(prefKey, TimeSpan.FromDays(days), defVal);

        public static bool HasTimePassed(string prefKey, TimeSpan delay, bool defVal)
        {
            string text = Prefs.GetString(prefKey, string.Empty);
            if (string.IsNullOrEmpty(text)) return defVal;
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long binary)) return defVal;
            DateTime stored;
            try
            {
                stored = DateTime.FromBinary(binary);
                // The comparison is strict, so exactly at the end of the delay the answer is still
                // false. A sum beyond DateTime's range throws ArgumentOutOfRangeException, which
                // the catch below turns into defVal.
                return now() > stored.Add(delay);
            }
            catch (ArgumentException)
            {
                return defVal;
            }
        }
    }
}
