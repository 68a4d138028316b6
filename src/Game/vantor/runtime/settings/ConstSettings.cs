namespace Vantor
{
    /// <summary>Application constants the maker's layer derives from the build.</summary>
    public static class ConstSettings
    {
        /// <summary>The application version's decimal digits, in order, read as one number ("7.11.0" gives 7110).</summary>
        public static uint GetVersionNumber() => GetVersionNumber(EditorBridge.GetApplicationVersion());

        /// <summary>1 when the text holds no digits or they overflow 32 bits.</summary>
        public static uint GetVersionNumber(string version)
        {
            if (string.IsNullOrEmpty(version)) return 1;
            ulong value = 0;
            bool any = false;
            foreach (char c in version)
            {
                if (c < '0' || c > '9') continue;
                any = true;
                value = value * 10 + (ulong)(c - '0');
                if (value > uint.MaxValue) return 1;
            }
            return any ? (uint)value : 1;
        }

        /// <summary>The maker layer's own version.</summary>
        public const string version = "7.11.0";

        /// <summary>Where promotional icons are kept, under the persistent data folder.</summary>
        public const string cacheIconsFolder = "VantorPromo";

        /// <summary>The iOS store's web link prefix for an application id.</summary>
        public const string appleStoreUrl = "https://apps.apple.com/app/id";

        public const string UtmSourceSelf = "OpenSelf";
        public const string UtmMediumReferral = "vantor_referral";

        /// <summary>The store page of this application, with the referral of a link to itself.</summary>
        public static string GetApplicationMarketURL() => GetUTMLink(GetApplicationAlias(), UtmSourceSelf, UtmMediumReferral, null, null);

        /// <summary>The application identifier the stores know it by.</summary>
        public static string GetApplicationAlias() => GetApplicationAlias(Engine.Application.Platform);

        /// <summary>The package name; on iOS the store's numeric id of this application when the known store record has it, else nothing.</summary>
        public static string GetApplicationAlias(Engine.RuntimePlatform platform)
        {
            if (platform != Engine.RuntimePlatform.IPhonePlayer) return Engine.Application.Identifier;
            var info = AppStore.ApplicationInfo.GetCurrent();
            if (info != null && info.bundleId == Engine.Application.Identifier && !string.IsNullOrEmpty(info.trackId)) return info.trackId;
            return string.Empty;
        }

        /// <summary>The cached icon file of an application: the alias up to its first "/", as a PNG in the promotional folder.</summary>
        public static string GetStorageIconPath(string alias)
        {
            if (string.IsNullOrEmpty(alias)) return null;
            string folder;
            try
            {
                folder = Engine.Application.PersistentDataPath + "/" + cacheIconsFolder + "/";
                Directory.CreateDirectory(folder);
            }
            catch (Exception e)
            {
                Utils.LogException(e, "Create storage icon");
                return null;
            }
            int slash = alias.IndexOf('/');
            return folder + (slash >= 0 ? alias.Substring(0, slash) : alias) + ".png";
        }

        /// <summary>The store link of an application: the Android store's deep link, or nothing on desktop players.</summary>
        public static string GetMarketURL(string app_alias)
        {
            if (app_alias == null || app_alias.Length < 2)
            {
                Engine.Log.Error("ConstSettings: GetMarketURL( app_alias ) is empty");
                return string.Empty;
            }
            var platform = Engine.Application.Platform;
            if (platform == Engine.RuntimePlatform.WindowsPlayer || platform == Engine.RuntimePlatform.OSXPlayer) return string.Empty;
            if (platform == Engine.RuntimePlatform.IPhonePlayer) return appleStoreUrl + app_alias;
            return "market://details?id=" + app_alias;
        }

        /// <summary>The store link with the referral parameters appended on Android.</summary>
        public static string GetUTMLink(string app_alias, string utm_source, string utm_medium, string utm_campaign, string bundleName)
        {
            var link = GetMarketURL(app_alias);
            if (Engine.Application.Platform != Engine.RuntimePlatform.Android || string.IsNullOrEmpty(link) || string.IsNullOrEmpty(utm_source)) return link;
            link += "&referrer=utm_source%3D" + utm_source;
            if (!string.IsNullOrEmpty(utm_medium)) link += "%26utm_medium%3D" + utm_medium;
            if (!string.IsNullOrEmpty(utm_campaign)) link += "%26utm_campaign%3D" + utm_campaign;
            return link;
        }
    }
}
