/*
 * Fetches one store page or lookup reply and turns it into an ApplicationInfo. The caller builds
 * an address with one of the URL methods, sets onLoaded and calls LoadAppInfo; Load then
 * downloads, parses by platform and answers the callbacks with the record, or with null on
 * failure. Android pages are searched as text with a position that only moves forward, so the
 * order of the parsing steps is part of the logic. The iOS reply is JSON and goes through
 * ApplicationInfo.FromJson.
 */
using System.Text;
using Engine;
using Newtonsoft.Json.Linq;
using Platform.Network;

namespace Vantor.AppStore
{
    /// <summary>One download of the application's store page (Android's web page, or the iOS lookup reply) and its parse.</summary>
    public sealed class ApplicationInfoLoader
    {
        public const string androidStoreHost = "https://play.google.com";
        public const string iOSLookupHost = "https://itunes.apple.com";
        public const string userAgent = "Mozilla/5.0 (Windows; U; WindowsNT 5.1; en-US; rv1.8.1.6) Gecko/20070725 Firefox/2.0.0.6";
        public const string lastPageFileName = "LastPageAdContent.data";

        /// <summary>Pages above this many bytes are read from <see cref="LongPageSkipBytes"/> on: what is wanted sits in their tail.</summary>
        public const int LongPageBytes = 400000;
        /// <summary>
        /// Must stay below LongPageBytes, or PageText would ask for a range outside the body. A
        /// page of 400001 bytes is read as its last 50001.
        /// </summary>
        public const int LongPageSkipBytes = 350000;

        public static readonly IReadOnlyDictionary<string, string> Headers = new Dictionary<string, string> { ["User-Agent"] = userAgent };

        /// <summary>
        /// Load takes and clears this once the response is in. Handlers added before that moment,
        /// as ApplicationInfo.UpdateCurrent does to join a refresh, are answered together.
        /// </summary>
        public Action<ApplicationInfo> onLoaded;
        /// <summary>
        /// Null until LoadAppInfo has been called and has returned from the synchronous part of
        /// Load.
        /// </summary>
        public Task operation;
        public readonly RuntimePlatform platform;
        /// <summary>
        /// The starting record, which the Android parser fills in place. After a successful iOS
        /// load it is replaced by a new one; after a failure it is kept.
        /// </summary>
        public ApplicationInfo info;

        /// <summary>The shape of the iOS lookup reply.</summary>
        public sealed class AppiOSLookup
        {
            public ApplicationInfo[] results = Array.Empty<ApplicationInfo>();
        }

        public ApplicationInfoLoader(RuntimePlatform platform, ApplicationInfo info)
        {
            this.platform = platform;
            this.info = info;
        }

        public static string GetAndroidAppInfoURL(string appId, Languages.Language lang) =>
            androidStoreHost + "/store/apps/details?id=" + appId + "&hl=" + GetLanguageISO2(lang, RuntimePlatform.Android);

        public static string GetiOSAppInfoURL(string appId, Languages.Language lang) =>
            iOSLookupHost + "/" + GetLanguageISO2(lang, RuntimePlatform.IPhonePlayer) + "/lookup?bundleId=" + appId;

        public static string GetiOSAppInfoURLByiTunesId(string iTunesId, Languages.Language lang) =>
            iOSLookupHost + "/" + GetLanguageISO2(lang, RuntimePlatform.IPhonePlayer) + "/lookup?id=" + iTunesId;

        /// <summary>
        /// Android takes a language code for its "hl" parameter, while iOS takes a country code in
        /// the path, so the two often differ: Japanese is "ja" and "jp", Czech "cs" and "cz". Where
        /// both use the same letters a single value is given. A language not listed falls back to
        /// English, "en" or "us".
        /// </summary>
        public static string GetLanguageISO2(Languages.Language lang, RuntimePlatform platform)
        {
            bool android = platform == RuntimePlatform.Android;
            return lang switch
            {
                Languages.Language.Arabic => android ? "ar" : "bh",
                Languages.Language.Chinese => android ? "zh" : "hk",
                Languages.Language.Czech => android ? "cs" : "cz",
                Languages.Language.Danish => android ? "da" : "dk",
                Languages.Language.Dutch => "nl",
                Languages.Language.Finnish => "fi",
                Languages.Language.French => "fr",
                Languages.Language.German => "de",
                Languages.Language.Greek => android ? "el" : "gr",
                Languages.Language.Italian => "it",
                Languages.Language.Japanese => android ? "ja" : "jp",
                Languages.Language.Korean => android ? "ko" : "kr",
                Languages.Language.Norwegian => "no",
                Languages.Language.Polish => "pl",
                Languages.Language.Portuguese => "pt",
                Languages.Language.Romanian => "ro",
                Languages.Language.Russian => "ru",
                Languages.Language.Spanish => "es",
                Languages.Language.Swedish => android ? "sv" : "se",
                Languages.Language.Thai => "th",
                Languages.Language.Turkish => "tr",
                _ => android ? "en" : "us",
            };
        }

        /// <summary>
        /// Load runs synchronously up to its first unfinished wait, so the callbacks can be called
        /// before operation is assigned.
        /// </summary>
        public void LoadAppInfo(string url) => operation = Load(url);

        async Task Load(string url)
        {
            HttpPageResponse response;
            try
            {
                response = await HttpPage.Current.GetAsync(url, Headers);
            }
            catch (Exception e)
            {
                // An exception, including the one from awaiting a null task, becomes a failed
                // response, so that it takes the same path as any other error and the callbacks
                // still get their null.
                response = new HttpPageResponse(HttpResult.ConnectionError, null, e.Message);
            }
            // Taken and cleared before any handler runs, so that a handler is called once per
            // load.
            var callback = onLoaded;
            onLoaded = null;
            if (response.Result != HttpResult.Success)
            {
                Log.Warning("Load Application Page error:" + response.Error);
                Call(callback, null);
                return;
            }
            if (response.Body == null || response.Body.Length == 0)
            {
                // Said once, and still answered: a caller left waiting would keep the refresh running for good.
                Log.Error("Application info loaded empty data");
                Call(callback, null);
                return;
            }
            var record = platform == RuntimePlatform.Android ? ParseAndroidPage(response.Body, info) : ParseiOSReply(response.Body);
            if (record != null) info = record;
            Call(callback, record);
        }

        static void Call(Action<ApplicationInfo> callback, ApplicationInfo record)
        {
            if (callback == null) return;
            // Handlers are called one by one because a plain multicast call stops at the first
            // exception. The handler that clears ApplicationInfo's loader comes after the caller's
            // own, and must run even if that one throws.
            foreach (Action<ApplicationInfo> one in callback.GetInvocationList())
            {
                try { one(record); }
                catch (Exception e) { Utils.LogException(e, "Application info callback"); }
            }
        }

        /// <summary>The text a page is searched in: the whole body, or the tail of a long one.</summary>
        public static string PageText(byte[] body)
        {
            if (body.Length > LongPageBytes) return Encoding.UTF8.GetString(body, LongPageSkipBytes, body.Length - LongPageSkipBytes);
            return Encoding.UTF8.GetString(body);
        }

        /// <summary>Fills <paramref name="into"/> from the store's web page; null when the page has no icon, which means it is not an application page.</summary>
        public static ApplicationInfo ParseAndroidPage(byte[] body, ApplicationInfo into)
        {
            string text = PageText(body);
            var record = into ?? new ApplicationInfo();
            const string q = "\"";
            int pos = 0;
            bool found = false;
            while (true)
            {
                // Walks through the images until one has "=w240" in its address and takes that as
                // the icon. If none has it, the last image seen is kept.
                int at = text.IndexOf("<img src=" + q, pos, StringComparison.Ordinal);
                if (at < 0) break;
                // 10 is the length of the marker, from "<img" to the opening quote.
                int start = at + 10;
                int end = text.IndexOf('"', start);
                if (end < 0) break;
                record.artworkUrl100 = text.Substring(start, end - start);
                found = true;
                pos = end;
                if (at == 0)
                {
                    pos = 0;
                    break;
                }
                if (record.artworkUrl100.Contains("=w240", StringComparison.Ordinal)) break;
            }
            if (!found)
            {
                Log.Warning("Parse wrong Applciation page");
                KeepUnreadPage(text);
                return null;
            }
            if (Find(text, "itemprop=" + q + "name" + q + ">", ref pos))
            {
                // Skips one more tag between the marker and the title: in
                // itemprop="name"><span>Title</span> the next ">" ends the span tag, and the text
                // up to "<" is "Title".
                int gt = text.IndexOf('>', pos);
                if (gt >= 0 && Until(text, gt + 1, "<", out var name, ref pos)) record.trackName = Utils.UnencodeHtml(name);
            }
            // The prefix stops at "dev", so longer paths match too, and the rest is read up to the
            // closing quote. A link to /store/apps/developer?id=Foo gives
            // "store/apps/developer?id=Foo", without the leading slash, which AccountInfo adds
            // itself.
            if (Find(text, "href=" + q + "/" + ApplicationInfo.androidAccountIdPrefix, ref pos) && Until(text, pos, q, out var account, ref pos))
                record.artistId = ApplicationInfo.androidAccountIdPrefix + account;
            if (Find(text, "data-screenshot-item-index=", ref pos) && Find(text, "srcset=" + q, ref pos))
            {
                // A srcset entry is an address, a space and a size, so the address ends at the
                // first space, or at the quote when no size follows.
                int end = text.IndexOfAny(new[] { ' ', '"' }, pos);
                if (end >= 0)
                {
                    record.imageURL = text.Substring(pos, end - pos);
                    pos = end;
                }
            }
            if (Find(text, "<meta itemprop=" + q + "description" + q + " ", ref pos) && Find(text, "content=" + q, ref pos) && Until(text, pos, q + ">", out var description, ref pos))
                record.description = description.Length > 100 ? description.Substring(0, 95) + "..." : description;
            if (Find(text, ">Current Version<", ref pos))
            {
                int dot = text.IndexOf('.', pos);
                if (dot > 0)
                {
                    int end = text.IndexOf('<', dot);
                    if (end >= 0)
                    {
                        record.version = text.Substring(dot - 1, end - dot + 1);
                        pos = end;
                    }
                }
            }
            return record;
        }

        /// <summary>
        /// Moves pos just past the marker when it is found and leaves it alone otherwise, so a
        /// missing field doesn't spoil the search for the next one.
        /// </summary>
        static bool Find(string text, string marker, ref int pos)
        {
            int at = text.IndexOf(marker, pos, StringComparison.Ordinal);
            if (at < 0) return false;
            pos = at + marker.Length;
            return true;
        }

        /// <summary>
        /// Reads from the given index up to the end marker and leaves pos on that marker, not after
        /// it. Without an end marker value is null and pos is unchanged.
        /// </summary>
        static bool Until(string text, int from, string end, out string value, ref int pos)
        {
            int at = text.IndexOf(end, from, StringComparison.Ordinal);
            if (at < 0)
            {
                value = null;
                return false;
            }
            value = text.Substring(from, at - from);
            pos = at;
            return true;
        }

        /// <summary>A page we could not read is kept for a look: in the temporary cache, never in the working folder.</summary>
        static void KeepUnreadPage(string text)
        {
            try
            {
                // Holds just the text that was searched, so only the tail of a long page, and
                // replaces the page saved before it.
                Engine.Storage.AtomicFile.WriteAllText(Path.Combine(Application.TemporaryCachePath, lastPageFileName), text);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Save unread application page");
            }
        }

        public static ApplicationInfo ParseiOSReply(byte[] body)
        {
            try
            {
                // The whole body is decoded here, not PageText, because the tail of a JSON
                // document would not parse.
                var json = JObject.Parse(Encoding.UTF8.GetString(body));
                // Only the first result is used. Broken JSON and an empty result list are logged
                // differently, but both give null, which Load passes on as a failure.
                if (json["results"] is JArray results && results.Count > 0 && results[0] is JObject first) return ApplicationInfo.FromJson(first);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "AppiOSLookup");
                return null;
            }
            Log.Error("AppiOSLookup is empty");
            return null;
        }
    }
}
