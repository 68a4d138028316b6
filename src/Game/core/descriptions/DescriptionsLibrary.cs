using Engine;

namespace Game.Core;

/// <summary>
/// Sorts the game's descriptions into one table per kind, keyed by id, and hands them out by id.
/// A lookup that misses fails loudly: every id asked for is one the game cannot run without.
/// </summary>
[Serializable]
public class DescriptionsLibrary
{
    /// <summary>The description assets, as authored; empty entries are allowed and skipped.</summary>
    public List<Description> Descriptions = new();

    private readonly Dictionary<int, ILoadRedGreenLightStateDescription> loadRedGreenLightStateDescriptions = new();
    private readonly Dictionary<int, IGameEffectServiceDescription> gameEffectServiceDescriptions = new();
    private readonly Dictionary<int, IBabyPhaseInProgressStateDescription> babyPhaseInProgressStateDescriptions = new();
    private readonly Dictionary<int, IBabyPhaseVictoryStateDescription> babyPhaseVictoryStateDescriptions = new();
    private readonly Dictionary<int, IBackgroundMusicServiceDescription> backgroundMusicServiceDescriptions = new();
    private readonly Dictionary<int, ICameraLockServiceDescription> cameraLockServiceDescriptions = new();
    private readonly Dictionary<int, IFakeLeaderboardServiceDescription> fakeLeaderboardServiceDescriptions = new();
    private readonly Dictionary<int, IGamePauseLockServiceDescription> gamePauseLockServiceDescriptions = new();
    private readonly Dictionary<int, IWebPlatformLeaderboardServiceDescription> webPlatformLeaderboardServiceDescriptions = new();
    private readonly Dictionary<int, IGestureServiceDescription> gestureServiceDescriptions = new();
    private readonly Dictionary<int, IHUDHideServiceDescription> hUDHideServiceDescriptions = new();
    private readonly Dictionary<int, IInitServicesStateDescription> initServicesStateDescriptions = new();
    private readonly Dictionary<int, IInternetConnectionServiceDescription> internetConnectionServiceDescriptions = new();
    private readonly Dictionary<int, ILoadBabyPhaseStateDescription> loadBabyPhaseStateDescriptions = new();
    private readonly Dictionary<int, ILoadLevelStateDescription> loadLevelStateDescriptions = new();
    private readonly Dictionary<int, ILoadPhaseTwoLevelStateDescription> loadPhaseTwoLevelStateDescriptions = new();
    private readonly Dictionary<int, IMainMenuStateDescription> mainMenuStateDescriptions = new();
    private readonly Dictionary<int, IMoveLockServiceDescription> moveLockServiceDescriptions = new();
    private readonly Dictionary<int, IMusicLockServiceDescription> musicLockServiceDescriptions = new();
    private readonly Dictionary<int, IPauseServiceDescription> pauseServiceDescriptions = new();
    private readonly Dictionary<int, IPhaseOneInProgressStateDescription> phaseOneInProgressStateDescriptions = new();
    private readonly Dictionary<int, IPhaseOneVictoryStateDescription> phaseOneVictoryStateDescriptions = new();
    private readonly Dictionary<int, IPhaseTwoInProgressStateDescription> phaseTwoInProgressStateDescriptions = new();
    private readonly Dictionary<int, IPhaseTwoVictoryStateDescription> phaseTwoVictoryStateDescriptions = new();
    private readonly Dictionary<int, IPlayerRateMeServiceDescription> playerRateMeServiceDescriptions = new();
    private readonly Dictionary<int, IRedGreenInProgressStateDescription> redGreenInProgressStateDescriptions = new();
    private readonly Dictionary<int, IRedGreenVictoryStateDescription> redGreenVictoryStateDescriptions = new();
    private readonly Dictionary<int, IResetStateDescription> resetStateDescriptions = new();
    private readonly Dictionary<int, IReturnToMainMenuStateDescription> returnToMainMenuStateDescriptions = new();
    private readonly Dictionary<int, ITimerServiceDescription> timerServiceDescriptions = new();
    private readonly Dictionary<int, IUISoundServiceDescription> uISoundServiceDescriptions = new();
    private readonly Dictionary<int, IWebInputServiceDescription> webInputServiceDescriptions = new();
    private readonly Dictionary<int, ILoadPrisonStateDescription> loadPrisonStateDescriptions = new();
    private readonly Dictionary<int, ILoadMountainBallsStateDescription> loadMountainBallsStateDescriptions = new();
    private readonly Dictionary<int, ILoadRoomStateDescription> loadRoomStateDescriptions = new();

    /// <summary>
    /// Fills the tables from <see cref="Descriptions"/>, in list order. Two descriptions of one kind with
    /// the same id fail at the second; a description of no library kind is skipped.
    /// </summary>
    public void Init()
    {
        foreach (var entry in Descriptions)
        {
            if (entry == null)
            {
                Log.Warning("description in Descriptions == null");
                continue;
            }
            // Kinds are tested in a fixed order; the first interface the description implements wins.
            switch (entry.GetDescription())
            {
                case ILoadRedGreenLightStateDescription d:
                    loadRedGreenLightStateDescriptions.Add(d.Id, d);
                    break;
                case IGameEffectServiceDescription d:
                    gameEffectServiceDescriptions.Add(d.Id, d);
                    break;
                case IBabyPhaseInProgressStateDescription d:
                    babyPhaseInProgressStateDescriptions.Add(d.Id, d);
                    break;
                case IBabyPhaseVictoryStateDescription d:
                    babyPhaseVictoryStateDescriptions.Add(d.Id, d);
                    break;
                case IBackgroundMusicServiceDescription d:
                    backgroundMusicServiceDescriptions.Add(d.Id, d);
                    break;
                case ICameraLockServiceDescription d:
                    cameraLockServiceDescriptions.Add(d.Id, d);
                    break;
                case IFakeLeaderboardServiceDescription d:
                    fakeLeaderboardServiceDescriptions.Add(d.Id, d);
                    break;
                case IGamePauseLockServiceDescription d:
                    gamePauseLockServiceDescriptions.Add(d.Id, d);
                    break;
                case IWebPlatformLeaderboardServiceDescription d:
                    webPlatformLeaderboardServiceDescriptions.Add(d.Id, d);
                    break;
                case IGestureServiceDescription d:
                    gestureServiceDescriptions.Add(d.Id, d);
                    break;
                case IHUDHideServiceDescription d:
                    hUDHideServiceDescriptions.Add(d.Id, d);
                    break;
                case IInitServicesStateDescription d:
                    initServicesStateDescriptions.Add(d.Id, d);
                    break;
                case IInternetConnectionServiceDescription d:
                    internetConnectionServiceDescriptions.Add(d.Id, d);
                    break;
                case ILoadBabyPhaseStateDescription d:
                    loadBabyPhaseStateDescriptions.Add(d.Id, d);
                    break;
                case ILoadLevelStateDescription d:
                    loadLevelStateDescriptions.Add(d.Id, d);
                    break;
                case ILoadPhaseTwoLevelStateDescription d:
                    loadPhaseTwoLevelStateDescriptions.Add(d.Id, d);
                    break;
                case IMainMenuStateDescription d:
                    mainMenuStateDescriptions.Add(d.Id, d);
                    break;
                case IMoveLockServiceDescription d:
                    moveLockServiceDescriptions.Add(d.Id, d);
                    break;
                case IMusicLockServiceDescription d:
                    musicLockServiceDescriptions.Add(d.Id, d);
                    break;
                case IPauseServiceDescription d:
                    pauseServiceDescriptions.Add(d.Id, d);
                    break;
                case IPhaseOneInProgressStateDescription d:
                    phaseOneInProgressStateDescriptions.Add(d.Id, d);
                    break;
                case IPhaseOneVictoryStateDescription d:
                    phaseOneVictoryStateDescriptions.Add(d.Id, d);
                    break;
                case IPhaseTwoInProgressStateDescription d:
                    phaseTwoInProgressStateDescriptions.Add(d.Id, d);
                    break;
                case IPhaseTwoVictoryStateDescription d:
                    phaseTwoVictoryStateDescriptions.Add(d.Id, d);
                    break;
                case IPlayerRateMeServiceDescription d:
                    playerRateMeServiceDescriptions.Add(d.Id, d);
                    break;
                case IRedGreenInProgressStateDescription d:
                    redGreenInProgressStateDescriptions.Add(d.Id, d);
                    break;
                case IRedGreenVictoryStateDescription d:
                    redGreenVictoryStateDescriptions.Add(d.Id, d);
                    break;
                case IResetStateDescription d:
                    resetStateDescriptions.Add(d.Id, d);
                    break;
                case IReturnToMainMenuStateDescription d:
                    returnToMainMenuStateDescriptions.Add(d.Id, d);
                    break;
                case ITimerServiceDescription d:
                    timerServiceDescriptions.Add(d.Id, d);
                    break;
                case IUISoundServiceDescription d:
                    uISoundServiceDescriptions.Add(d.Id, d);
                    break;
                case IWebInputServiceDescription d:
                    webInputServiceDescriptions.Add(d.Id, d);
                    break;
                case ILoadPrisonStateDescription d:
                    loadPrisonStateDescriptions.Add(d.Id, d);
                    break;
                case ILoadMountainBallsStateDescription d:
                    loadMountainBallsStateDescriptions.Add(d.Id, d);
                    break;
                case ILoadRoomStateDescription d:
                    loadRoomStateDescriptions.Add(d.Id, d);
                    break;
            }
        }
    }

    public ILoadRedGreenLightStateDescription GetLoadRedGreenLightStateDescription(int id) => Find(loadRedGreenLightStateDescriptions, id, "LoadRedGreenLightState");

    public IGameEffectServiceDescription GetGameEffectServiceDescription(int id) => Find(gameEffectServiceDescriptions, id, "GameEffectService");

    public IBabyPhaseInProgressStateDescription GetBabyPhaseInProgressStateDescription(int id) => Find(babyPhaseInProgressStateDescriptions, id, "BabyPhaseInProgressState");

    public IBabyPhaseVictoryStateDescription GetBabyPhaseVictoryStateDescription(int id) => Find(babyPhaseVictoryStateDescriptions, id, "BabyPhaseVictoryState");

    public IBackgroundMusicServiceDescription GetBackgroundMusicServiceDescription(int id) => Find(backgroundMusicServiceDescriptions, id, "BackgroundMusicService");

    public ICameraLockServiceDescription GetCameraLockServiceDescription(int id) => Find(cameraLockServiceDescriptions, id, "CameraLockService");

    public IFakeLeaderboardServiceDescription GetFakeLeaderboardServiceDescription(int id) => Find(fakeLeaderboardServiceDescriptions, id, "FakeLeaderboardService");

    public IGamePauseLockServiceDescription GetGamePauseLockServiceDescription(int id) => Find(gamePauseLockServiceDescriptions, id, "GamePauseLockService");

    public IWebPlatformLeaderboardServiceDescription GetWebPlatformLeaderboardServiceDescription(int id) => Find(webPlatformLeaderboardServiceDescriptions, id, "WebPlatformLeaderboardService");

    public IGestureServiceDescription GetGestureServiceDescription(int id) => Find(gestureServiceDescriptions, id, "GestureService");

    public IHUDHideServiceDescription GetHUDHideServiceDescription(int id) => Find(hUDHideServiceDescriptions, id, "HUDHideService");

    public IInitServicesStateDescription GetInitServicesStateDescription(int id) => Find(initServicesStateDescriptions, id, "InitServicesState");

    public IInternetConnectionServiceDescription GetInternetConnectionServiceDescription(int id) => Find(internetConnectionServiceDescriptions, id, "InternetConnectionService");

    public ILoadBabyPhaseStateDescription GetLoadBabyPhaseStateDescription(int id) => Find(loadBabyPhaseStateDescriptions, id, "LoadBabyPhaseState");

    public ILoadLevelStateDescription GetLoadLevelStateDescription(int id) => Find(loadLevelStateDescriptions, id, "LoadLevelState");

    public ILoadPhaseTwoLevelStateDescription GetLoadPhaseTwoLevelStateDescription(int id) => Find(loadPhaseTwoLevelStateDescriptions, id, "LoadPhaseTwoLevelState");

    public IMainMenuStateDescription GetMainMenuStateDescription(int id) => Find(mainMenuStateDescriptions, id, "MainMenuState");

    public IMoveLockServiceDescription GetMoveLockServiceDescription(int id) => Find(moveLockServiceDescriptions, id, "MoveLockService");

    public IMusicLockServiceDescription GetMusicLockServiceDescription(int id) => Find(musicLockServiceDescriptions, id, "MusicLockService");

    public IPauseServiceDescription GetPauseServiceDescription(int id) => Find(pauseServiceDescriptions, id, "PauseService");

    public IPhaseOneInProgressStateDescription GetPhaseOneInProgressStateDescription(int id) => Find(phaseOneInProgressStateDescriptions, id, "PhaseOneInProgressState");

    public IPhaseOneVictoryStateDescription GetPhaseOneVictoryStateDescription(int id) => Find(phaseOneVictoryStateDescriptions, id, "PhaseOneVictoryState");

    public IPhaseTwoInProgressStateDescription GetPhaseTwoInProgressStateDescription(int id) => Find(phaseTwoInProgressStateDescriptions, id, "PhaseTwoInProgressState");

    public IPhaseTwoVictoryStateDescription GetPhaseTwoVictoryStateDescription(int id) => Find(phaseTwoVictoryStateDescriptions, id, "PhaseTwoVictoryState");

    public IPlayerRateMeServiceDescription GetPlayerRateMeServiceDescription(int id) => Find(playerRateMeServiceDescriptions, id, "PlayerRateMeService");

    public IRedGreenInProgressStateDescription GetRedGreenInProgressStateDescription(int id) => Find(redGreenInProgressStateDescriptions, id, "RedGreenInProgressState");

    public IRedGreenVictoryStateDescription GetRedGreenVictoryStateDescription(int id) => Find(redGreenVictoryStateDescriptions, id, "RedGreenVictoryState");

    public IResetStateDescription GetResetStateDescription(int id) => Find(resetStateDescriptions, id, "ResetState");

    public IReturnToMainMenuStateDescription GetReturnToMainMenuStateDescription(int id) => Find(returnToMainMenuStateDescriptions, id, "ReturnToMainMenuState");

    public ITimerServiceDescription GetTimerServiceDescription(int id) => Find(timerServiceDescriptions, id, "TimerService");

    public IUISoundServiceDescription GetUISoundServiceDescription(int id) => Find(uISoundServiceDescriptions, id, "UISoundService");

    public IWebInputServiceDescription GetWebInputServiceDescription(int id) => Find(webInputServiceDescriptions, id, "WebInputService");

    public ILoadPrisonStateDescription GetLoadPrisonStateDescription(int id) => Find(loadPrisonStateDescriptions, id, "LoadPrisonState");

    public ILoadMountainBallsStateDescription GetLoadMountainBallsStateDescription(int id) => Find(loadMountainBallsStateDescriptions, id, "LoadMountainBallsState");

    public ILoadRoomStateDescription GetLoadRoomStateDescription(int id) => Find(loadRoomStateDescriptions, id, "LoadRoomState");

    private static T Find<T>(Dictionary<int, T> table, int id, string kind)
    {
        if (table.TryGetValue(id, out var description))
            return description;
        throw new KeyNotFoundException(kind + "Description description with id " + id + " not found");
    }
}
