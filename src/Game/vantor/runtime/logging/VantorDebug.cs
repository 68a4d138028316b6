namespace Vantor
{
    /// <summary>Log channels of the maker's layer; each can be switched on or off at run time.</summary>
    public enum VantorDebug
    {
        Game,
        ADS,
        Audio,
        Analytics,
        AssetBundles,
        SceneLoader,
        Localization,
    }
}
