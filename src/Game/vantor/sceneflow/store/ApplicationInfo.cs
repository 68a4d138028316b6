/*
 * Holds the application's store record and manages the one shared copy of it. GetCurrent fills
 * that copy from the cache file or the shipped resource, while UpdateCurrent starts an
 * ApplicationInfoLoader, or joins the running one, and OnLoaded then stores the new record, its
 * time stamp and the cache file. The static loader field doubles as the "refresh running" flag, so
 * it must be set before the download starts and cleared when it ends. ToJson and FromJson use the
 * same keys for the cache, and FromJson also reads the shipped record and the iOS reply.
 */
using Engine;
using Engine.Storage;
using Newtonsoft.Json.Linq;

namespace Vantor.AppStore
{
    /// <summary>
    /// What the stores say about this application (name, icon, screenshot, description, version), with the
    /// store's own field names. Known from a file cache, else from the record shipped for the platform, and
    /// refreshed from the store page at most every two days unless forced.
    /// </summary>
    public sealed class ApplicationInfo
    {
        public const string fileName = "AppStoreInfo";
        public const string androidAccountIdPrefix = "store/apps/dev";
        public const string updateTimeStampPref = "AppStoreInfoUpdateTime";
        public const int refreshDays = 2;

        /// <summary>
        /// The names of these fields are the JSON keys, through nameof in ToJson and FromJson.
        /// Renaming one stops it being read from the iOS reply, from the shipped records and from
        /// caches already written.
        /// </summary>
        public string artworkUrl100 = string.Empty;
        public string[] ipadScreenshotUrls = Array.Empty<string>();
        public string trackName = string.Empty;
        public string description = string.Empty;
        public string trackId = string.Empty;
        public string artistId = string.Empty;
        public string version = string.Empty;
        public string bundleId = string.Empty;
        public bool updateDisabled;

        static ApplicationInfo current;
        static ApplicationInfoLoader loader;

        public string iconURL { get => artworkUrl100; set => artworkUrl100 = value; }

        /// <summary>
        /// A view of the first screenshot only: reading gives an empty string when there is none,
        /// and writing replaces the whole array with a single entry.
        /// </summary>
        public string imageURL
        {
            get => ipadScreenshotUrls != null && ipadScreenshotUrls.Length > 0 ? ipadScreenshotUrls[0] : string.Empty;
            set => ipadScreenshotUrls = new[] { value };
        }

        public string name { get => trackName; set => trackName = value; }

        public string accountId { get => artistId; set => artistId = value; }

        public static string CachePath => Path.Combine(Application.TemporaryCachePath, fileName + ".json");

        /// <summary>True while a refresh runs.</summary>
        public static bool IsLoading => loader != null;

        /// <summary>
        /// Returns null when there is neither a readable cache nor a shipped record. Nothing is
        /// remembered in that case, so the next call tries both again.
        /// </summary>
        public static ApplicationInfo GetCurrent()
        {
            if (current != null) return current;
            string path = CachePath;
            if (File.Exists(path))
            {
                try
                {
                    current = FromJson(JObject.Parse(File.ReadAllText(path)));
                }
                catch (Exception e)
                {
                    // A damaged cache is only logged; current stays null and the shipped record is
                    // used below.
                    Utils.LogException(e, "Read AppStore Info from Cache");
                }
            }
            if (current == null) current = FromShippedResource();
            return current;
        }

        static ApplicationInfo FromShippedResource()
        {
            string resource = Application.Platform switch
            {
                RuntimePlatform.Android => "AndroidAppStoreInfo",
                RuntimePlatform.IPhonePlayer => "iOSAppStoreInfo",
                _ => null,
            };
            if (resource == null || !Resources.Exists(resource)) return null;
            try
            {
                return FromJson(JObject.Parse(Resources.Load<Localization.TextResource>(resource).text));
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Read AppStore Info from Resources");
                return null;
            }
        }

        /// <summary>
        /// Refreshes the record from the store and calls <paramref name="result"/> with it (null on failure);
        /// a refresh already running is joined. Returns the running download, or null when served from what is known.
        /// </summary>
        public static Task UpdateCurrent(Action<ApplicationInfo> result, bool force)
        {
            // The early answer is skipped while a refresh runs, so even an unforced caller waits
            // for the fresh record instead of getting the old one.
            if (!force && loader == null && !Utils.HasTimePassed(updateTimeStampPref, refreshDays, true))
            {
                result?.Invoke(GetCurrent());
                return null;
            }
            if (loader != null)
            {
                loader.onLoaded += result;
                return loader.operation;
            }
            var platform = Application.Platform;
            // The Android page parser doesn't read the bundle id, so it is filled in here and
            // survives in the record that the parser completes. The iOS reply brings its own.
            var made = new ApplicationInfoLoader(platform, new ApplicationInfo { bundleId = Application.Identifier });
            made.onLoaded = result;
            // OnLoaded is added after the caller's callback and so runs after it. Inside that
            // callback GetCurrent still gives the earlier record and IsLoading is still true; use
            // the record passed in.
            made.onLoaded += OnLoaded;
            // Set before the download starts, because the load may finish synchronously and
            // OnLoaded would then clear the field first. Setting it afterwards would leave a
            // finished loader here and IsLoading true.
            loader = made;
            string url = platform == RuntimePlatform.Android
                ? ApplicationInfoLoader.GetAndroidAppInfoURL(Application.Identifier, Languages.Language.English)
                : ApplicationInfoLoader.GetiOSAppInfoURL(Application.Identifier, Languages.Language.English);
            made.LoadAppInfo(url);
            // Taken from the local variable, since loader may already be null again after a
            // synchronous finish.
            return made.operation;
        }

        /// <summary>
        /// Ends a refresh. On failure the record and the time stamp stay as they were, so the old
        /// data remains in use and the stamp doesn't hold back the next attempt.
        /// </summary>
        static void OnLoaded(ApplicationInfo record)
        {
            if (record != null)
            {
                current = record;
                if (!EditorBridge.isEditor)
                {
                    Utils.SetCurrentTimeToPref(updateTimeStampPref);
                    // A failed cache write is only logged: the new record is already in memory,
                    // and the loader still has to be cleared below.
                    try
                    {
                        AtomicFile.WriteAllText(CachePath, record.ToJson().ToString());
                    }
                    catch (Exception e)
                    {
                        Utils.LogException(e, "Save Curren Application info to cache");
                    }
                }
            }
            loader = null;
        }

        public JObject ToJson() => new()
        {
            [nameof(artworkUrl100)] = artworkUrl100,
            [nameof(ipadScreenshotUrls)] = new JArray(ipadScreenshotUrls ?? Array.Empty<string>()),
            [nameof(trackName)] = trackName,
            [nameof(description)] = description,
            [nameof(trackId)] = trackId,
            [nameof(artistId)] = artistId,
            [nameof(version)] = version,
            [nameof(bundleId)] = bundleId,
            [nameof(updateDisabled)] = updateDisabled,
        };

        /// <summary>Reads the store's field names; numbers where the store sends them (ids) are kept as their text.</summary>
        public static ApplicationInfo FromJson(JObject json)
        {
            if (json == null) return null;
            var info = new ApplicationInfo
            {
                artworkUrl100 = Text(json, nameof(artworkUrl100)),
                trackName = Text(json, nameof(trackName)),
                description = Text(json, nameof(description)),
                trackId = Text(json, nameof(trackId)),
                artistId = Text(json, nameof(artistId)),
                version = Text(json, nameof(version)),
                bundleId = Text(json, nameof(bundleId)),
                updateDisabled = json[nameof(updateDisabled)]?.Type == JTokenType.Boolean && (bool)json[nameof(updateDisabled)],
            };
            if (json[nameof(ipadScreenshotUrls)] is JArray shots)
            {
                var list = new List<string>(shots.Count);
                // Entries that are not strings are dropped; without an array in the JSON the field
                // keeps its empty default.
                foreach (var shot in shots) if (shot.Type == JTokenType.String) list.Add((string)shot);
                info.ipadScreenshotUrls = list.ToArray();
            }
            return info;
        }

        /// <summary>
        /// Gives an empty string for a missing or null value, so fields read this way are never
        /// null. A numeric id such as 12345 becomes "12345".
        /// </summary>
        static string Text(JObject json, string key)
        {
            var token = json[key];
            if (token == null || token.Type == JTokenType.Null) return string.Empty;
            return token.Type == JTokenType.String ? (string)token : token.ToString();
        }

        /// <summary>
        /// Clears the shared state, so that the next GetCurrent reads the cache or the shipped
        /// record again.
        /// </summary>
        internal static void ResetStatics()
        {
            current = null;
            loader = null;
        }
    }
}
