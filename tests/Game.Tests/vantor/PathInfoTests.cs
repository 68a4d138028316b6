/*
 * Checks how PathInfo builds the place of a language's files from a prefix, a postfix, the
 * platform folder and the language. The settings passed to the host decide between the two roots:
 * languages listed as local are read from the application's own data, others from the remote
 * storage. Equality and the platform folder names are tested without a host.
 */
using Engine;
using Vantor;
using Language = Vantor.Languages.Language;

namespace Game.Tests.Vantor
{
    public class PathInfoTests
    {
        const string Storage = "https://cdn.vantor.example/assets/";

        /// <summary>
        /// Called without arguments it lists no local language, so lookups go to the remote
        /// storage.
        /// </summary>
        static VantorHost Host(params Language[] local) => new VantorHost(s =>
        {
            s.global_bundle_storage_path = Storage;
            s.localized_local_storage = local;
        });

        [Fact]
        public void A_remote_language_path_joins_storage_platform_language_and_file()
        {
            using var vantor = Host();
            var path = new PathInfo("main", "/texts.json");
            Assert.True(path.IsHttps(Language.French, true));
            // The prefix "main" does not appear in the result; the postfix brings its own leading
            // slash.
            Assert.Equal(Storage + "AndroidBundles/french/texts.json", path.Path(Language.French));
        }

        [Fact]
        public void A_language_that_ships_with_the_application_is_looked_up_locally()
        {
            using var vantor = Host(Language.English);
            var path = new PathInfo("main", "/texts.json");
            // A null root is how a language that is not fetched remotely shows itself.
            Assert.Null(path.GetRoot(Language.English, true));
            Assert.True(path.IsLocal(Language.English, true));
            Assert.StartsWith(PathInfo.readOnlyDataPath + "/AndroidBundles/english", path.Path(Language.English));
        }

        [Theory]
        [InlineData("LanguageText/Text", true, "LanguageText/Textgerman")]
        [InlineData("https://cdn.example/a/Text/", true, "Text/german")]
        [InlineData("https://cdn.example/a/Text/", false, "https://cdn.example/a/Text/german")]
        [InlineData("", true, "german")]
        public void A_resource_path_keeps_only_the_last_folder_when_local(string prefix, bool forceLocal, string expected)
        {
            using var vantor = Host();
            // The language is appended with no separator, so "LanguageText/Text" becomes
            // "LanguageText/Textgerman", while a prefix ending in a slash gives a folder. Forced
            // local, a web address shrinks to its last folder, "Text/"; an empty prefix leaves
            // just the language.
            Assert.Equal(expected, new PathInfo(prefix, string.Empty).PathResource(Language.German, true, forceLocal));
        }

        [Fact]
        public void Paths_are_equal_by_prefix_and_postfix()
        {
            // With false the single text is taken as the postfix and the prefix becomes "main";
            // with true the result differs.
            Assert.True(new PathInfo("x", false) == new PathInfo("main", "x"));
            Assert.False(new PathInfo("x", true) == new PathInfo("main", "x"));
            Assert.Equal(new PathInfo("a", "b").GetHashCode(), new PathInfo("a", "b").GetHashCode());
            PathInfo none = null;
            // The operator has to cope with null on its left side, both against null and against a
            // real path.
            Assert.True(none == null);
            Assert.False(none == new PathInfo("a", "b"));
        }

        [Theory]
        [InlineData(RuntimePlatform.Android, "AndroidBundles")]
        [InlineData(RuntimePlatform.IPhonePlayer, "iOSBundles")]
        [InlineData(RuntimePlatform.WindowsPlayer, "StandaloneWindowsBundles")]
        [InlineData(RuntimePlatform.LinuxPlayer, "LinuxPlayerBundles")]
        public void Platform_folders(RuntimePlatform platform, string expected)
        {
            // These names are a segment of the paths checked above, so changing one changes where
            // that platform's bundles are looked for.
            Assert.Equal(expected, PathInfo.GetPlatformFolderName(platform));
        }
    }
}
