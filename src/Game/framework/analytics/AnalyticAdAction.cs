namespace BrantelFramework;

/// <summary>What happened to an ad, as the framework's analytics reports it.</summary>
public enum AnalyticAdAction
{
    REQUESTED = 0,
    SHOWED = 1,
    SHOW_FAILED = 2,
    LOAD_FAILED = 7,
    ERROR = 3,
    CLICKED = 4,
    LOADED = 5,
    CLOSE = 6,
}
