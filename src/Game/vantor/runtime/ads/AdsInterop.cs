using Engine.Storage;

namespace Vantor.ADS.Core
{
    /// <summary>
    /// The advertising state the rest of the layer reads without touching the ads SDK: supported, minimum
    /// and enabled formats (the choice kept across runs), ad sound mute, children audience and whether a
    /// fullscreen advertisement is on screen.
    /// </summary>
    public static class AdsInterop
    {
        /// <summary>Only the sign is read back: above 0 every supported format, else the minimum set.</summary>
        public const string EnabledAdsKey = "typesadsavailable";

        static SafeEvent<Action<AdTypeFlags>> enabledAdsChange;
        static SafeEvent<Action<bool>> mutedSoundsChange;
        static SafeEvent<Action<bool>> fullscreenAdVisibilityChanged;

        static AdTypeFlags enabledAdsFlags;
        static bool muteSoundsField;
        static bool fullscreenAdVisibleField;
        static bool children_audience;

        static AdTypeFlags minimum;
        static AdTypeFlags supported;
        static bool initialised;

        public static AdTypeFlags minimumAds
        {
            get { FirstUse(); return minimum; }
            set { FirstUse(); minimum = value; }
        }

        public static AdTypeFlags supportedAds
        {
            get { FirstUse(); return supported; }
            set { FirstUse(); supported = value; }
        }

        public static event Action<AdTypeFlags> OnEnabledAdsChanged
        {
            add => enabledAdsChange += value;
            remove => enabledAdsChange -= value;
        }

        public static event Action<bool> OnMuteSoundsChanged
        {
            add => mutedSoundsChange += value;
            remove => mutedSoundsChange -= value;
        }

        public static event Action<bool> OnFullscreenAdVisibilityChanged
        {
            add => fullscreenAdVisibilityChanged += value;
            remove => fullscreenAdVisibilityChanged -= value;
        }

        /// <summary>Sets the supported and minimum sets and chooses the enabled one: the stored choice when there
        /// is one, else what is enabled already, else everything supported.</summary>
        public static AdTypeFlags InitAndGetAd(AdTypeFlags supportedAds, AdTypeFlags minimumAds)
        {
            FirstUse();
            return Choose(supportedAds, minimumAds);
        }

        public static AdTypeFlags enabledAds
        {
            get { FirstUse(); return enabledAdsFlags; }
            set
            {
                FirstUse();
                value = (value | minimum) & supported;
                if (value == enabledAdsFlags) return;
                Prefs.SetInt(EnabledAdsKey, value == minimum ? 0 : (int)value);
                NextFrameCall.SavePrefs();
                enabledAdsFlags = value;
                enabledAdsChange.Invoke(value);
            }
        }

        public static bool muteSounds
        {
            get => muteSoundsField;
            set
            {
                if (value == muteSoundsField) return;
                muteSoundsField = value;
                mutedSoundsChange.Invoke(value);
            }
        }

        /// <summary>Raises its event on every set, also when the value does not change.</summary>
        public static bool isFullscreenAdVisible
        {
            get => fullscreenAdVisibleField;
            set
            {
                fullscreenAdVisibleField = value;
                fullscreenAdVisibilityChanged.Invoke(value);
            }
        }

        public static bool isChildrenAudience
        {
            get => children_audience;
            set => children_audience = value;
        }

        /// <summary>Whether formats beyond the minimum are on; only mobile devices show them.</summary>
        public static bool AllowAdditionalAd
        {
            get
            {
                FirstUse();
                if (enabledAdsFlags == AdTypeFlags.None || enabledAdsFlags == minimum) return false;
                return EditorBridge.isEditor || Engine.Application.IsMobilePlatform;
            }
        }

        static AdTypeFlags Choose(AdTypeFlags supportedAds, AdTypeFlags minimumAds)
        {
            supported = supportedAds;
            minimum = minimumAds;
            AdTypeFlags candidate;
            if (Prefs.HasKey(EnabledAdsKey)) candidate = Prefs.GetInt(EnabledAdsKey, 1) > 0 ? supportedAds : minimumAds;
            else candidate = enabledAdsFlags != AdTypeFlags.None ? enabledAdsFlags : supportedAds;

            if (enabledAdsFlags != AdTypeFlags.None)
            {
                enabledAds = candidate;
                return candidate;
            }
            enabledAdsFlags = (candidate | minimumAds) & supportedAds;
            return enabledAdsFlags;
        }

        // The first use of the state serves every format the stored choice allows.
        static void FirstUse()
        {
            if (initialised) return;
            initialised = true;
            Choose(AdTypeFlags.Everything, AdTypeFlags.None);
        }

        /// <summary>Back to the state before the first use.</summary>
        internal static void ResetStatics()
        {
            initialised = false;
            minimum = AdTypeFlags.None;
            supported = AdTypeFlags.None;
            enabledAdsChange = null;
            mutedSoundsChange = null;
            fullscreenAdVisibilityChanged = null;
            enabledAdsFlags = AdTypeFlags.None;
            muteSoundsField = false;
            fullscreenAdVisibleField = false;
            children_audience = false;
        }
    }
}
