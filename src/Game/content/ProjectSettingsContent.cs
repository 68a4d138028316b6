/*
 * Supplies the game's settings object to the resource registry under VantorSettings.ResourcePath.
 * Register passes Create as the builder, and Create fills the object from literals, apart from one
 * value that BuildSetting reads from the assembly's metadata attributes.
 */
using Vantor;
using Vantor.ADS;

namespace Game.Content
{
    /// <summary>The shipped values of the maker's settings asset "ProjectSettings".</summary>
    public static class ProjectSettingsContent
    {
        public static void Register() => Engine.Resources.Register(VantorSettings.ResourcePath, Create);

        /// <summary>A value the build stamps on the game's assembly (see Game.csproj); empty when absent.</summary>
        public static string BuildSetting(string key)
        {
            // A plain scan over the attributes: if a key is stamped twice, the first one returned
            // wins.
            foreach (var meta in typeof(ProjectSettingsContent).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute), false))
            {
                var m = (System.Reflection.AssemblyMetadataAttribute)meta;
                // Keys are compared exactly, including case. An attribute may carry a null value,
                // which becomes an empty string, so callers never get null but cannot tell a key
                // without a value from a missing key.
                if (m.Key == key) return m.Value ?? string.Empty;
            }
            return string.Empty;
        }

        /// <summary>
        /// Each call builds a new container with its own language arrays and reads the build
        /// setting again, so changing one result does not alter the next. Name repeats the path
        /// that Register uses.
        /// </summary>
        public static VantorSettingsData Create() => new Vantor.Linker.ProjectSettingsContainer
        {
            Name = VantorSettings.ResourcePath,
            android_policy_url = "https://vantor.example/privacy/android",
            ios_policy_url = "https://vantor.example/privacy/ios",
            android_terms_url = "https://vantor.example/terms/android",
            ios_terms_url = "https://vantor.example/terms/ios",
            click_btn_sound = "Button - Click",
            hidden_menu_access_code = BuildSetting("HiddenMenuAccessCode"),
            audio_controller_debug = false,
            scene_loader_debug = false,
            transition_duration = 0.5f,
            first_scene_name = "MainMenu",
            splash_video_path = string.Empty,
            transition_method = TransitionMethod.Tween,
            available_languages = new[] { Languages.Language.English, Languages.Language.Russian },
            localized_local_storage = new[] { Languages.Language.English, Languages.Language.Russian },
            locale_text_format = TextFormat.JsonSingleRoot,
            localized_text_path = new PathInfo("LanguageText/Text", string.Empty),
            asset_bundle_storage_enabled = false,
            custom_global_assets_version = PathInfo.without_version_folder,
            minimum_ads = AdTypeFlags.None,
            interstitial_ad_startup_delay = true,
            static_awake_initialization = true,
        };
    }
}
