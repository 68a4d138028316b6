/*
 * Fetches the text table of one language and hands it to a callback. The base class runs
 * GetInstruction, which picks the route by the identifier: a valid https address goes through the
 * cache and then the network, anything else is read as a resource. Both routes end in a single
 * call to Report, with a null table on failure, so the caller can fall back to another language.
 * Errors in cache access and parsing are logged and turned into a missing result, because an
 * exception leaving the routine would skip that call.
 */
using System.Collections;
using System.IO;
using Engine;
using Engine.Storage;
using Platform.Network;

namespace Vantor.Localization
{
    /// <summary>
    /// Loads one language's text table, from the resource folders or from an https address. A downloaded
    /// table that parsed is cached per application version, so a new version never reads an older one's texts.
    /// </summary>
    public sealed class LoadableLangText : LoadableObject
    {
        /// <summary>
        /// Joined directly to the cache root and the file name, so it needs both slashes.
        /// </summary>
        public const string cacheFolder = "/CachedText/";

        public delegate void LoadResult(LocalizationText result, bool successfully, Languages.Language lang);

        public readonly TextFormat format;
        public readonly Languages.Language targetLang;
        /// <summary>
        /// Stays null when the constructor refuses the format; Report then fills result but calls
        /// nobody.
        /// </summary>
        public LoadResult onDone;
        public LocalizationText result;

        public LoadableLangText(string path, TextFormat format, LoadResult onDone, Languages.Language targetLang)
        {
            _identifier = path;
            this.format = format;
            this.targetLang = targetLang;
            if (format == TextFormat.none || format == TextFormat.Obsolete)
            {
                VantorDebug.Localization.Error("LoadableLangText are not supported text format " + format);
                return;
            }
            this.onDone = onDone;
        }

        /// <summary>A repeating one-second ramp: the load reports no measured progress.</summary>
        public override float progress => Math.Clamp(Engine.Time.GameTime - MathF.Floor(Engine.Time.GameTime), 0f, 1f);

        /// <summary>
        /// Evaluated when the loader starts, and both routines are lazy: no file or network is
        /// touched until the first step.
        /// </summary>
        protected override IEnumerator GetInstruction() => IsValidURL() ? LoadRemote() : LoadResource();

        IEnumerator LoadRemote()
        {
            // A null path means the cache folder could not be prepared; the download still runs,
            // with neither a cache read nor a write.
            string cachePath = CachePath();
            if (cachePath != null && File.Exists(cachePath))
            {
                string cached = ReadCache(cachePath);
                // An empty text, which is also what a failed read returns, or one that does not
                // parse falls through to deletion and a fresh download.
                if (!string.IsNullOrEmpty(cached) && Parse(cached, out var table))
                {
                    Report(table, true);
                    yield break;
                }
                DeleteCache(cachePath);
            }

            // The extension is added to the request only. The identifier stays without it, and so
            // does the cache file name taken from it.
            var request = HttpText.Current.GetAsync(identifier + LocalizationManager.FileExtension(format));
            while (!request.IsCompleted) yield return null;

            // The status is tested before Result is read, since Result throws on a faulted or
            // cancelled task and the failure would then go unreported.
            string body = request.Status == TaskStatus.RanToCompletion && request.Result.Result == HttpResult.Success ? request.Result.Body : null;
            LocalizationText loaded = null;
            bool success = !string.IsNullOrEmpty(body) && Parse(body, out loaded);
            Report(loaded, success);

            // The table is reported a step before the disk write, so listeners do not wait for the
            // file. The loadable itself counts as done only after the routine ends, write
            // included.
            yield return null;
            if (success && cachePath != null)
            {
                // A failed write is only logged: the texts are already in use, and the next run
                // downloads them again.
                try
                {
                    AtomicFile.WriteAllText(cachePath, body);
                }
                catch (Exception e)
                {
                    VantorDebug.Localization.Exception("LoadableLangText: Write cache error:", e);
                }
            }
        }

        /// <summary>
        /// Has no waiting step, so reading, parsing and reporting all happen in the routine's first
        /// step.
        /// </summary>
        IEnumerator LoadResource()
        {
            LocalizationText table = null;
            bool success = false;
            try
            {
                // A missing resource gives null and so an unsuccessful report, without an
                // exception.
                var resource = Resources.Exists(identifier) ? Resources.Load<TextResource>(identifier) : null;
                success = resource != null && LocalizationText.TryParse(resource.text, format, out table, targetLang.ToString());
            }
            catch (Exception e)
            {
                VantorDebug.Localization.Exception("LoadableLangText: could not read resources " + identifier + "\n", e);
                success = false;
            }
            Report(success ? table : null, success);
            yield break;
        }

        // A body that does not parse counts as missing, whatever the parser threw.
        bool Parse(string text, out LocalizationText table)
        {
            try
            {
                return LocalizationText.TryParse(text, format, out table, targetLang.ToString());
            }
            catch (Exception e)
            {
                VantorDebug.Localization.Exception("LoadableLangText: could not parse " + identifier, e);
                table = null;
                return false;
            }
        }

        /// <summary>
        /// Sets result before the callback, so a handler may read either the argument or the field.
        /// </summary>
        void Report(LocalizationText table, bool success)
        {
            result = table;
            onDone?.Invoke(table, success, targetLang);
        }

        /// <summary>
        /// Builds the file name from the part after the last slash plus the version: an identifier
        /// ending in "/texts/en" under version 1.2 gives "en1.2.t". Without a slash, LastIndexOf
        /// returns -1 and the whole identifier is used. Creating a folder that already exists does
        /// nothing.
        /// </summary>
        string CachePath()
        {
            try
            {
                string folder = Application.TemporaryCachePath + cacheFolder;
                Directory.CreateDirectory(folder);
                string segment = identifier.Substring(identifier.LastIndexOf('/') + 1);
                return folder + segment + Application.Version + ".t";
            }
            catch (Exception e)
            {
                Utils.LogException(e, "LoadableLangText");
                return null;
            }
        }

        /// <summary>
        /// Returns empty text on failure, which the caller treats like an unusable cache file.
        /// </summary>
        static string ReadCache(string path)
        {
            try
            {
                return File.ReadAllText(path);
            }
            catch (Exception e)
            {
                VantorDebug.Localization.Exception("LoadableLangText: Read cache error:", e);
                return string.Empty;
            }
        }

        /// <summary>
        /// A failure is logged and swallowed so that the download after it still takes place.
        /// </summary>
        static void DeleteCache(string path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e)
            {
                VantorDebug.Localization.Exception("LoadableLangText: Delete cache error:", e);
            }
        }
    }
}
