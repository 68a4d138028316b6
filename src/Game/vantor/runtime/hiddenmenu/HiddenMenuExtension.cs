namespace Vantor
{
    /// <summary>Where a developer-menu extension puts its controls.</summary>
    public enum HiddenMenuExtension
    {
        BuildInfo = 0,
        Utility = 1,
        GUILine = 2,
        GUIBlock = 3,
        OnClosed = 4,
    }
}
