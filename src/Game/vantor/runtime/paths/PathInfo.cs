/*
 * Builds the path of a bundle or resource file from a root, optional platform and version folders,
 * a lowercase language name and a file part. GetRoot resolves the stored prefix, reading the
 * address behind "main" from VantorSettings on each call, and a null or empty result sends Path to
 * its local layout. The shorter Path overloads fill in defaults for the longest one, while
 * PathResource leaves out platform and version and takes its root from GetRootForResource. Both
 * finish with AppendFilePart.
 */
using System.Text;

namespace Vantor
{
    /// <summary>
    /// Where a file of the maker's layer lies: a root (empty, a folder or server address, or "main" for the
    /// project's global storage root) and the file part. Languages that ship with the application are
    /// looked up locally even when the root is remote.
    /// </summary>
    [Serializable]
    public sealed class PathInfo : IEquatable<PathInfo>
    {
        public const string postfix_bundles = "Bundles";
        public const string osx_standalone_unified = "StandaloneOSX";
        public const string windows_standalone_unified = "StandaloneWindows";
        public const string android_unified = "Android";
        public const string ios_unified = "iOS";
        public const string separator = "/";
        public const string main_project_folder = "main";
        public const uint without_version_folder = 0xFFFFFFFF;

        const string HttpsScheme = "https://";

        /// <summary>The application's read-only data folder, beside the executable.</summary>
        public static string readOnlyDataPath => System.IO.Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

        public string prefix;
        public string postfix;

        /// <summary>
        /// Here the first argument is the file part, while in the two-string constructor it is the
        /// prefix. Unique gives an empty prefix, otherwise "main" is stored.
        /// </summary>
        public PathInfo(string postfix, bool unique)
        {
            this.postfix = postfix;
            SetUnique(unique);
        }

        public PathInfo(string prefix, string postfix)
        {
            this.prefix = prefix;
            this.postfix = postfix;
        }

        public bool IsUnique() => prefix != main_project_folder;

        /// <summary>
        /// Overwrites the prefix either way, so an explicit folder or server address is lost even
        /// when unique is true.
        /// </summary>
        public void SetUnique(bool unique) => prefix = unique ? string.Empty : main_project_folder;

        /// <summary>Null when the language's texts ship with the application and local copies are allowed.</summary>
        public string GetRoot(Languages.Language lang, bool allow_local_lang)
        {
            if (allow_local_lang && Languages.IndexOfLocalStorage(lang) >= 0) return null;
            return prefix == main_project_folder ? VantorSettings.settings.global_bundle_storage_path : prefix;
        }

        public bool IsHttps(Languages.Language lang, bool allow_local_lang)
        {
            string root = GetRoot(lang, allow_local_lang);
            // The comparison is ordinal and case-sensitive, so a folder, an empty root or any
            // other scheme makes IsLocal true.
            return root != null && root.StartsWith(HttpsScheme, StringComparison.Ordinal);
        }

        public bool IsLocal(Languages.Language lang, bool allow_local_lang) => !IsHttps(lang, allow_local_lang);

        public string Path(Languages.Language lang) =>
            Path(lang, GetPlatformFolderName(), VantorSettings.settings.global_assets_version_folder, true);

        public string Path(Languages.Language lang, string platform, string version, bool allow_editor_redirect) =>
            Path(lang, readOnlyDataPath, platform, version, allow_editor_redirect, true);

        /// <summary>
        /// With Language.None, platform "AndroidBundles", version "3" and postfix "ui", the root
        /// "data/" gives "data/AndroidBundles/3/ui". With no root and local_root "app" the result
        /// is "app/AndroidBundles/ui", without the version.
        /// </summary>
        public string Path(Languages.Language lang, string local_root, string platform, string version,
            bool allow_editor_redirect, bool allow_local_lang)
        {
            var text = new StringBuilder();
            string root = GetRoot(lang, allow_local_lang);
            if (!string.IsNullOrEmpty(root))
            {
                // No separator is added after the root, so a configured root must end with one;
                // local_root gets its own below.
                text.Append(root);
                if (!string.IsNullOrEmpty(platform)) text.Append(platform).Append(separator);
                if (!string.IsNullOrEmpty(version)) text.Append(version).Append(separator);
            }
            else
            {
                if (!string.IsNullOrEmpty(local_root)) text.Append(local_root).Append(separator);
                if (!string.IsNullOrEmpty(platform)) text.Append(platform).Append(separator);
            }
            AppendFilePart(text, lang);
            return text.ToString();
        }

        /// <summary>
        /// The root may be null, which appends nothing and leaves only the language and file part.
        /// </summary>
        public string PathResource(Languages.Language lang, bool allow_local_lang, bool force_local)
        {
            var text = new StringBuilder();
            text.Append(GetRootForResource(lang, allow_local_lang, force_local));
            AppendFilePart(text, lang);
            return text.ToString();
        }

        /// <summary>The root of a resource path; for a local language (or when forced) only its last folder.</summary>
        public string GetRootForResource(Languages.Language lang, bool allow_local_lang, bool force_local)
        {
            string root = prefix == main_project_folder
                ? VantorSettings.settings.global_bundle_storage_path
                : string.IsNullOrEmpty(prefix) ? null : prefix;
            // The full root is kept unless the caller forces the local form or the language is
            // found in local storage and local copies are allowed.
            if (!force_local && (!allow_local_lang || Languages.IndexOfLocalStorage(lang) < 0)) return root;
            if (root == null) return null;
            int last = root.LastIndexOf('/');
            // The search for the second-last slash starts just before the last one; the guard
            // avoids a negative start index when the only slash comes first.
            int before = last > 0 ? root.LastIndexOf('/', last - 1) : -1;
            // "a/b/c/" is cut to "c/", but "a/b/c" to "b/c", so the root needs its closing slash
            // to yield just the last folder. With fewer than two slashes it is returned whole.
            return last >= 0 && before >= 0 ? root.Substring(before + 1) : root;
        }

        public static string GetPlatformFolderName() => GetPlatformFolderName(EditorBridge.GetTargetPlatform());

        /// <summary>
        /// OSXPlayer gives "StandaloneOSXBundles", for example; a platform without its own case
        /// uses its enum name before the same suffix.
        /// </summary>
        public static string GetPlatformFolderName(Engine.RuntimePlatform platform)
        {
            string name = platform switch
            {
                Engine.RuntimePlatform.OSXPlayer => osx_standalone_unified,
                Engine.RuntimePlatform.WindowsPlayer => windows_standalone_unified,
                Engine.RuntimePlatform.IPhonePlayer => ios_unified,
                Engine.RuntimePlatform.Android => android_unified,
                _ => platform.ToString(),
            };
            return name + postfix_bundles;
        }

        /// <summary>
        /// With the folders empty and no language this is the resolved root directly followed by
        /// postfix, so printing a "main" path reads the settings.
        /// </summary>
        public override string ToString() => Path(Languages.Language.None, string.Empty, string.Empty, string.Empty, false, true);

        /// <summary>
        /// Compares the stored strings, not resolved paths: a "main" instance differs from one that
        /// spells out the same address.
        /// </summary>
        public bool Equals(PathInfo other) => other is not null && prefix == other.prefix && postfix == other.postfix;

        public override bool Equals(object obj) => obj is PathInfo other && Equals(other);

        /// <summary>
        /// Built from two mutable fields, so neither may change while the instance is a key in a
        /// hash-based collection.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(prefix, postfix);

        /// <summary>
        /// The null tests use "is", because "==" on two PathInfo values would call this operator
        /// again without end.
        /// </summary>
        public static bool operator ==(PathInfo a, PathInfo b) => a is null ? b is null : a.Equals(b);

        public static bool operator !=(PathInfo a, PathInfo b) => !(a == b);

        /// <summary>Drops every cached download of the bundle except the given version; nothing is cached here.</summary>
        public static void ClearOtherCachedVersions(string bundle, string version) { }

        void AppendFilePart(StringBuilder text, Languages.Language lang)
        {
            // Invariant lowercasing keeps the name the same under every system culture. No
            // separator follows it, so postfix must bring any that is needed.
            if (lang != Languages.Language.None) text.Append(lang.ToString().ToLowerInvariant());
            text.Append(postfix);
        }
    }
}
