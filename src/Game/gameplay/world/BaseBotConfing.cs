using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// The bots' remote-tuned behaviour settings, copied from the BaseBotsConfig record at start-up and
/// again once remote configuration has loaded. These class defaults are not the record's code defaults:
/// until the remote service supplies a record the bots keep these.
/// </summary>
public static class BaseBotConfing
{
    public static bool IsCanUseAbility;
    public static bool IsCanUseBoosters;
    public static bool IsCanTakeBodyPart;
    public static bool IsHaveReactionCataclysm;

    /// <summary>True gives every bot's head a random kind of the mode; false gives heads in spawn order.</summary>
    public static bool IsUseRandomHead = true;

    /// <summary>Seconds; bounds of the delay before a bot reacts to a cataclysm.</summary>
    public static int MinValueTimeReactionCataclysm = 30;
    public static int MaxValueTimeReactionCataclysm = 50;

    /// <summary>Percent chance of a shot attempt.</summary>
    public static int ChangeUseAbility = 50;

    /// <summary>Percent chance of a booster per attempt.</summary>
    public static int ChanceToUseBooster = 25;

    /// <summary>Seconds between booster attempts.</summary>
    public static int BoosterUseDelay = 40;

    /// <summary>Seconds a booster lasts.</summary>
    public static int TimeUseBooster = 20;

    /// <summary>Applies the current record now and, when loading is still running, again when it completes.</summary>
    public static void Init()
    {
        if (!ZEZConfigManager.RemoteLoadingDone)
        {
            ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
            ZEZConfigManager.OnRemoteLoadingDone += OnRemoteLoadingDone;
        }
        TrySetConfig();
    }

    /// <summary>Copies the BaseBotsConfig record the service supplied; without one nothing changes.</summary>
    public static void TrySetConfig()
    {
        var record = ZEZConfigManager.Supplied<BaseBotParam>(RemoteConfigType.BaseBotsConfig);
        if (record == null)
            return;
        IsCanUseAbility = record.IsCanUseAbility;
        IsCanTakeBodyPart = record.IsCanTakeBodyPart;
        IsCanUseBoosters = record.IsCanUseBoosters;
        IsHaveReactionCataclysm = record.IsHaveReactionCataclysm;
        MinValueTimeReactionCataclysm = record.MinValueTimeReactionCataclysm;
        MaxValueTimeReactionCataclysm = record.MaxValueTimeReactionCataclysm;
        ChangeUseAbility = record.ChangeUseAbility;
        IsUseRandomHead = record.IsUseRandomHead;
        ChanceToUseBooster = record.ChanceToUseBooster;
        BoosterUseDelay = record.BoosterUseDelay;
        TimeUseBooster = record.TimeUseBooster;
    }

    private static void OnRemoteLoadingDone()
    {
        ZEZConfigManager.OnRemoteLoadingDone -= OnRemoteLoadingDone;
        TrySetConfig();
    }

    /// <summary>Back to the class defaults, for hosts that boot the game more than once in one process.</summary>
    internal static void ResetStatics()
    {
        IsCanUseAbility = false;
        IsCanUseBoosters = false;
        IsCanTakeBodyPart = false;
        IsHaveReactionCataclysm = false;
        IsUseRandomHead = true;
        MinValueTimeReactionCataclysm = 30;
        MaxValueTimeReactionCataclysm = 50;
        ChangeUseAbility = 50;
        ChanceToUseBooster = 25;
        BoosterUseDelay = 40;
        TimeUseBooster = 20;
    }
}
