namespace BrantelFramework;

/// <summary>How a timer counts.</summary>
public enum TimerMode
{
    /// <summary>Counts real time and keeps counting while the game is closed.</summary>
    OFFLINE = 0,

    /// <summary>Counts game time and starts from its full cooldown at every load.</summary>
    ONLINE = 1,
}
