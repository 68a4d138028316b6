using Vantor.ADS;

namespace Vantor
{
    /// <summary>
    /// Project-wide defaults of the maker's layer, loaded from the resource "ProjectSettings". The field
    /// initialisers are the code defaults that apply when no asset is present.
    /// </summary>
    public class VantorSettingsData : Engine.ConfigAsset
    {
        public string android_policy_url = "https://vantor.example/privacy/android";
        public string ios_policy_url = "https://vantor.example/privacy/ios";
        public string android_terms_url = "https://vantor.example/terms/android";
        public string ios_terms_url = "https://vantor.example/terms/ios";
        public string click_btn_sound = "Button - Click";
        /// <summary>The developer menu's access code; empty keeps the gate shut.</summary>
        public string hidden_menu_access_code = string.Empty;
        public bool audio_controller_debug;
        public Languages.Language audio_standard_lang = Languages.Language.Russian;
        public AudioGroupSettings[] audio_groups =
        {
            new AudioGroupSettings(false, false, 0.8f),
            new AudioGroupSettings(false, false, 1.0f),
            new AudioGroupSettings(true, true, 0.3f),
        };
        public bool scene_loader_debug;
        public float transition_duration = 0.5f;
        public string first_scene_name = "MainMenu";
        public string video_player_scene_name = "VideoPlayer";
        public string splash_video_path = string.Empty;
        public TransitionMethod transition_method = TransitionMethod.Tween;
        public Languages.Language[] available_languages = { Languages.Language.English, Languages.Language.Russian };
        public Languages.Language[] localized_local_storage = Array.Empty<Languages.Language>();
        public TextFormat locale_text_format = TextFormat.none;
        public PathInfo localized_text_path = new PathInfo("LanguageText/Text", string.Empty);
        public bool asset_bundle_storage_enabled;
        public string global_bundle_storage_path = string.Empty;
        public uint custom_global_assets_version = PathInfo.without_version_folder;
        public int asset_bundle_request_timeout = 30;
        public PathInfo[] asssetbundle_pathes = Array.Empty<PathInfo>();
        public AdTypeFlags minimum_ads = AdTypeFlags.None;
        public bool interstitial_ad_startup_delay = true;
        public bool experimental_logic;
        public bool portrait_orientation_only;
        public bool static_awake_initialization = true;
        public Engine.KeyCode resized_capture_hotkey = Engine.KeyCode.F12;
        public bool locking_capture_aspects;

        /// <summary>1 without a version folder, the application's version number when set to 0, else the stored value.</summary>
        public uint global_assets_version
        {
            get
            {
                if (custom_global_assets_version == PathInfo.without_version_folder) return 1;
                if (custom_global_assets_version == 0) return ConstSettings.GetVersionNumber();
                return custom_global_assets_version;
            }
        }

        /// <summary>The version folder of remote assets, empty when this asset asks for none.</summary>
        public string global_assets_version_folder =>
            custom_global_assets_version == PathInfo.without_version_folder
                ? string.Empty
                : VantorSettings.settings.global_assets_version.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
