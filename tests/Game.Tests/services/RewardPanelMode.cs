namespace Game.Tests.Services;

/// <summary>How a test's countdown-ads manager treats rewarded requests.</summary>
public enum RewardPanelMode
{
    /// <summary>The remote record switches the reward panel off.</summary>
    Off,

    /// <summary>The template's values: the panel shows, the game keeps running.</summary>
    On,

    /// <summary>The remote record picks the first panel, which pauses the game while it is up.</summary>
    Pausing,
}
