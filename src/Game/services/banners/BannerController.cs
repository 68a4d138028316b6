using Engine;
using Game.Core;
using Vantor;

namespace Game.Services;

/// <summary>
/// The small banner's policy as far as ad breaks need it: the banner comes back only while one of the
/// four play states runs, only when the remote key ShowBanner allows it and the additional formats are on.
/// The first controller made is the one ad breaks hand the banner back to.
/// </summary>
public class BannerController : SceneComponent
{
    public static BannerController Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void TryShowBanner()
    {
        if (!AdsManager.IsAdsEnabled())
        {
            StopBanner();
            return;
        }
        var record = ZEZConfigManager.Supplied<RemoteConfigKeySE>(RemoteConfigType.ShowBanner);
        if (record == null || !record.value || !InPlayState()) return;
        AdsManager.ShowSmallBanner();
    }

    public void StopBanner() => AdsManager.HideSmallBanner();

    private static bool InPlayState()
    {
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine == null) return false;
        int id = machine.CurrentStateId;
        return id == GameStateIdentifierMap.PhaseOneInProgressState || id == GameStateIdentifierMap.PhaseTwoInProgressState
            || id == GameStateIdentifierMap.RedGreenInProgressState || id == GameStateIdentifierMap.BabyPhaseInProgressState;
    }
}
