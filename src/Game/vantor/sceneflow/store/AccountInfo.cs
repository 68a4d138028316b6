/*
 * Downloads a developer's store page and hands the id of an application listed there to the
 * callback given at construction. LoadMostImportantApp builds the address for the platform, Load
 * fetches it, and FindFirstApp picks the id out of the raw bytes by plain text search. The
 * callback receives null when the request fails or no id is found, so it has to accept null.
 */
using System.Text;
using Engine;
using Platform.Network;

namespace Vantor.AppStore
{
    /// <summary>Finds the first application listed on a developer's store page.</summary>
    public sealed class AccountInfo
    {
        public const string iOSDeveloperHost = "https://apps.apple.com/developer/id";

        readonly Action<string> result;
        readonly RuntimePlatform platform;

        public AccountInfo(RuntimePlatform platform, Action<string> result)
        {
            this.platform = platform;
            this.result = result;
        }

        public Task LoadMostImportantApp(string accountID)
        {
            // On Android accountID is a path that already carries a query, such as
            // "store/apps/dev?id=42", the form ParseAndroidPage stores in artistId. That is why
            // the language is appended with "&". On iOS it is only the number.
            string url = platform == RuntimePlatform.Android
                ? ApplicationInfoLoader.androidStoreHost + "/" + accountID + "&hl=en"
                : iOSDeveloperHost + accountID;
            return Load(url);
        }

        async Task Load(string url)
        {
            var operation = HttpPage.Current.GetAsync(url, ApplicationInfoLoader.Headers);
            if (operation == null)
            {
                Log.Warning("Load Account page with NULL operation");
                result?.Invoke(null);
                return;
            }
            var response = await operation;
            if (response.Result != HttpResult.Success)
            {
                Log.Warning("Load Account page error:" + response.Error);
                result?.Invoke(null);
                return;
            }
            result?.Invoke(FindFirstApp(response.Body, platform));
        }

        /// <summary>
        /// The first application's id on an account page. Only a middle part of the page is searched; a page too
        /// short for it is searched in what there is of that part, and one with nothing there gives null.
        /// </summary>
        public static string FindFirstApp(byte[] body, RuntimePlatform platform)
        {
            bool android = platform == RuntimePlatform.Android;
            int skip = android ? 190000 : 15000;
            int tail = android ? 20000 : 85000;
            if (body == null) return null;
            // Both bounds are clamped so that the range can't be negative. An Android page of
            // 300000 bytes is searched from 190000 to 280000; one of 210000 bytes or fewer leaves
            // nothing and gives null.
            int start = Math.Min(skip, body.Length);
            int end = Math.Max(start, body.Length - tail);
            if (end <= start) return null;
            string text = Encoding.UTF8.GetString(body, start, end - start);
            const string q = "\"";
            if (android)
            {
                string marker = "<a href=" + q + "/store/apps/details?id=";
                int at = text.IndexOf(marker, StringComparison.Ordinal);
                if (at <= 0) return null;
                int from = at + marker.Length;
                int stop = text.IndexOf('"', from);
                return stop < 0 ? null : text.Substring(from, stop - from);
            }
            int link = text.IndexOf("https://apps.apple.com/", StringComparison.Ordinal);
            if (link < 0) return null;
            const string target = "&quot;targetId&quot;:&quot;";
            // The search starts at the first store link, so a targetId before it is ignored. The
            // page holds this data with its quotes escaped, so the value runs up to the next
            // &quot;.
            int t = text.IndexOf(target, link, StringComparison.Ordinal);
            if (t < 0) return null;
            int value = t + target.Length;
            int close = text.IndexOf("&quot;", value, StringComparison.Ordinal);
            return close < 0 ? null : text.Substring(value, close - value);
        }
    }
}
