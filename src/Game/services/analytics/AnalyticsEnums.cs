/*
 * Defines the categories used in analytics calls; GameAnalyticService sends a severity as its
 * member name, so renaming one changes the reported text.
 */
namespace Game.Services;

public enum ErrorSeverity
{
    Undefined = 0,
    Debug = 1,
    Info = 2,
    Warning = 3,
    Error = 4,
    Critical = 5,
}

public enum ProgressStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}

public enum AdAction
{
    Undefined = 0,
    Clicked = 1,
    Show = 2,
    FailedShow = 3,
    RewardReceived = 4,
    Request = 5,
    Loaded = 6,
}

public enum ResourceFlowType
{
    Undefined = 0,
    Source = 1,
    Sink = 2,
}
