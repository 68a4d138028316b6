/*
 * Gives concrete ad providers a common set of request methods, together with the channels, flags,
 * counters and timings they work with. The base class only stores and exposes these; a subclass
 * decides when to read a flag, raise a channel or move a counter. It can do so through the three
 * protected helpers, which accept a null asset and spare it the check.
 */
using BrantelFramework;
using Engine;

namespace Game.Services;

/// <summary>
/// The framework's ads provider, held by the game configuration: interstitial, rewarded and "smart" requests
/// with their counters and channels. Channels and variables are asset wiring; any left unset is skipped.
/// </summary>
public abstract class AdsProvider : ConfigAsset
{
    internal VoidEventChannel onInterShowed;
    internal VoidEventChannel onInterFailed;
    internal BoolVariable isInterDisabled;
    internal IntVariable interShowedCount;
    internal IntVariable interFailedCount;
    internal float interCooldown;

    internal VoidEventChannel onRewardedRequested;
    internal VoidEventChannel onRewardedShowed;
    internal VoidEventChannel onRewardedFailed;
    internal IntVariable rewardedShowedCount;
    internal IntVariable rewardedFailedCount;

    internal VoidEventChannel onSmartRequested;
    internal VoidEventChannel onSmartShowed;
    internal VoidEventChannel onSmartFailed;
    internal BoolVariable isSmartDisabled;
    internal BoolVariable isSmartLocked;
    internal IntVariable smartShowedCount;
    internal IntVariable smartFailedCount;
    internal List<AnalyticAdType> smartAdChain = new();
    internal float smartCooldown = 180f;
    internal float firstSmartCooldown = 180f;

    public int CurrentSmartIndex { get; set; }

    public float InterCooldown => interCooldown;

    /// <summary>
    /// A read-only view of the live list, not a copy, so later changes to smartAdChain show through
    /// it.
    /// </summary>
    public IReadOnlyList<AnalyticAdType> SmartAdChain => smartAdChain;

    public abstract void Init();

    public abstract void ShowInter(string ID, bool ignoreTimer);

    public abstract void ShowRewarded(string ID, Action onRewardedSuccess, Action onRewardedFailed);

    public abstract void ShowSmart(string ID, bool useLastID);

    public abstract void OnApplicationPause(bool paused);

    public abstract void ShowPrivacy();

    protected static void Raise(VoidEventChannel channel)
    {
        if (channel != null) channel.Invoke();
    }

    protected static void Increment(IntVariable counter)
    {
        if (counter != null) counter.Value += 1;
    }

    /// <summary>
    /// An unset flag reads as false, so a provider with no isInterDisabled wired treats
    /// interstitials as enabled.
    /// </summary>
    protected static bool IsOn(BoolVariable flag) => flag != null && flag.Value;
}
