using Game.Core;

namespace Game.Gameplay.World;

/// <summary>
/// The bots' remote-tuned behaviour settings, copied from the BaseBotsConfig record at start-up and
/// again once remote configuration has loaded. Until the remote service supplies a record the bots keep
/// the record's code defaults but for boosters, which come more often and sooner here.
/// </summary>
public static class BaseBotConfing
{
    private static readonly RemoteSettings<BaseBotParam> Settings =
        new(RemoteConfigType.BaseBotsConfig, () => new BaseBotParam { ChanceToUseBooster = 25, BoosterUseDelay = 40 }, Apply);

    public static bool IsCanUseAbility;
    public static bool IsCanUseBoosters;
    public static bool IsCanTakeBodyPart;
    public static bool IsHaveReactionCataclysm;

    /// <summary>True gives every bot's head a random kind of the mode; false gives heads in spawn order.</summary>
    public static bool IsUseRandomHead;

    /// <summary>Seconds; bounds of the delay before a bot reacts to a cataclysm.</summary>
    public static int MinValueTimeReactionCataclysm;
    public static int MaxValueTimeReactionCataclysm;

    /// <summary>Percent chance of a shot attempt.</summary>
    public static int ChangeUseAbility;

    /// <summary>Percent chance of a booster per attempt.</summary>
    public static int ChanceToUseBooster;

    /// <summary>Seconds between booster attempts.</summary>
    public static int BoosterUseDelay;

    /// <summary>Seconds a booster lasts.</summary>
    public static int TimeUseBooster;

    static BaseBotConfing() => Settings.Reset();

    /// <summary>Applies the current record now and, when loading is still running, again when it completes.</summary>
    public static void Init() => Settings.Init();

    /// <summary>Copies the BaseBotsConfig record the service supplied; without one nothing changes.</summary>
    public static void TrySetConfig() => Settings.TrySetConfig();

    /// <summary>Back to the defaults, for hosts that boot the game more than once in one process.</summary>
    internal static void ResetStatics() => Settings.Reset();

    private static void Apply(BaseBotParam record)
    {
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
}
