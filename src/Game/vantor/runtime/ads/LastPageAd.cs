namespace Vantor
{
    /// <summary>Hook for the last-page advertisement; the game shows none.</summary>
    public static class LastPageAd
    {
        public static void Init() { }
    }
}
