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
    }
}
