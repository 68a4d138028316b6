/*
 * Yields one description container per service, each pairing a service identifier with the
 * variables, channels, templates and clips that service works on. The core library appends the
 * sequence after the state descriptions. Loading happens while the sequence is enumerated, so
 * identifiers, variables and templates must be registered by then. Services do not refer to each
 * other here; where two cooperate, both descriptions name the same variable or channel.
 */
using BrantelFramework;
using Engine;
using Game.Core;
using Game.UI;
using static Game.Content.FrameworkAssets;

namespace Game.Content;

/// <summary>
/// The descriptions of the services built from descriptions, and the review service's description, which
/// the library skips. Templates, clips, timers and effects are filled in by the content of their own features.
/// </summary>
public static class ServiceDescriptionAssets
{
    /// <summary>
    /// An iterator: calling it loads nothing, and each enumeration creates a new set of containers.
    /// The library walks it once through AddRange; walking it again would give separate
    /// descriptions.
    /// </summary>
    public static IEnumerable<Description> All()
    {
        // The lock variable named here is also read by the web input description below, which is
        // how a movement lock reaches the input.
        yield return Service<MoveLockServiceDescriptionContainer, MoveLockServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.MoveLockService)),
            playerMoveLocked = LoadVariable<PlayerMoveLockVariable>(PlayerMoveLock),
        });
        yield return Service<CameraLockServiceDescriptionContainer, CameraLockServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.CameraLockService)),
            playerPlayerCameraLocked = LoadVariable<PlayerCameraLockVariable>(PlayerCameraLock),
        });
        yield return Service<BackgroundMusicServiceDescriptionContainer, BackgroundMusicServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.BackgroundMusicService)),
            backgroundMusicPrefab = Templates.Get(AudioTemplates.BackgroundMusic),
            volume = LoadVariable<FloatVariable>(MusicVolume),
            musicClips = GameAudio.MusicByMode(),
        });
        // Both lock variables are loaded as plain BoolVariable here but by their own types above.
        // This works as long as PlayerMoveLockVariable and PlayerCameraLockVariable derive from
        // BoolVariable.
        yield return Service<WebInputServiceDescriptionContainer, WebInputServiceDescription>(new()
        {
            inputServiceIdentifier = Id(nameof(ServiceIdentifierMap.WebInputServiceIdentifier)),
            inputData = Resources.Load<InputData>(PlayerAssets.InputDataPath),
            playerMoveLocked = LoadVariable<BoolVariable>(PlayerMoveLock),
            // The camera-lock service drives the look lock: a locked camera takes no look input.
            playerLookLocked = LoadVariable<BoolVariable>(PlayerCameraLock),
            sensitivity = LoadVariable<FloatVariable>(CameraSensitivity),
            pcSensitivityMultiplier = LoadVariable<FloatVariable>(PcSensitivityMultiplier),
            isCursorHided = LoadVariable<BoolVariable>(IsCursorHided),
        });
        // Clicks arrive over the shared UI channel, so a button needs the channel and no reference
        // to this service.
        yield return Service<UISoundServiceDescriptionContainer, UISoundServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.UISoundService)),
            prefab = Templates.Get(AudioTemplates.UISound),
            volume = LoadVariable<FloatVariable>(UISoundVolume),
            onClickEventChannel = LoadChannel<UIVoidEventChannel>(UIClickChannel),
            clickClip = Resources.Load<AudioClip>(GameAudio.ClickPath),
        });
        // Joins the level's prepare timer, the reward timers and the rewarded booster timers into
        // one collection, in that order. A timer from a new feature has to be added to this list
        // to be handed to the service.
        yield return Service<TimerServiceDescriptionContainer, TimerServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.TimerService)),
            timers = [Resources.Load<BrantelFramework.Timer>(RedGreenLightLevel.PrepareTimerPath), .. RewardAssets.Timers(), .. RewardedBoosterAssets.Timers()],
        });
        // Works with IsGamePaused and the two pause channels. The GamePauseLock variable is a
        // different one and belongs to the pause lock service further down.
        yield return Service<PauseServiceDescriptionContainer, PauseServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.PauseService)),
            prefab = Templates.Get(AudioTemplates.PauseService),
            isGamePaused = LoadVariable<BoolVariable>(IsGamePaused),
            onPaused = LoadChannel<VoidEventChannel>(GamePausedChannel),
            onResumed = LoadChannel<VoidEventChannel>(GameResumedChannel),
        });
        // The rows are made in code on each enumeration, not loaded from an asset.
        yield return Service<FakeLeaderboardLeaderboardServiceDescriptionContainer, FakeLeaderboardLeaderboardServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.FakeLeaderboardService)),
            data = FakeLeaderboardRows(),
        });
        yield return Service<GameEffectServiceDescriptionContainer, GameEffectServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.GameEffectServiceIdentifier)),
            _allEffects = GameEffectAssets.All(),
        });
        yield return Service<GestureServiceDescriptionContainer, GestureServiceDescription>(new()
        {
            identifier = Id(nameof(ServiceIdentifierMap.GestureServiceIdentifier)),
        });
        // Listens on the same main-menu channel as the review service at the end, so one entry
        // into the menu reaches both.
        yield return Service<PlayerRateMeServiceDescriptionContainer, PlayerRateMeServiceDescription>(new()
        {
            identifier = Id(nameof(ServiceIdentifierMap.PlayerRateMeService)),
            hasPlayerConfirmedRateMe = LoadVariable<HasPlayerConfirmedRateMeVariable>(HasPlayerConfirmedRateMe),
            showRateMeCount = LoadVariable<ShowedRateMeCountVariable>(ShowedRateMeCount),
            onEnteredMainMenuEvent = LoadChannel<OnEnteredMainMenuEvent>(MainMenuEnteredChannel),
            rateMePopupPrefab = Templates.Get(RateMePanelTemplates.RateMePanelName),
        });
        yield return Service<GamePauseLockServiceDescriptionContainer, GamePauseLockServiceDescription>(new()
        {
            gamePauseLockVariable = LoadVariable<BoolVariable>(GamePauseLock),
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.GamePauseLockService)),
        });
        // The field is called gamePauseLockVariable, but the variable assigned is HUDHidden. Go by
        // the variable when tracing who hides the HUD.
        yield return Service<HUDHideServiceDescriptionContainer, HUDHideServiceDescription>(new()
        {
            gamePauseLockVariable = LoadVariable<BoolVariable>(HUDHidden),
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.HUDHidedService)),
        });
        // The same field name again, this time holding the MusicLock variable; the three lock
        // services stay independent because each gets its own variable.
        yield return Service<MusicLockServiceDescriptionContainer, MusicLockServiceDescription>(new()
        {
            gamePauseLockVariable = LoadVariable<BoolVariable>(MusicLock),
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.MusicLockService)),
        });
        yield return Service<InternetConnectionServiceDescriptionContainer, InternetConnectionServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.InternetConnectionService)),
            infoPopupEventChannel = LoadChannel<ShowInfoPopupEventChannel>(InfoPopupChannel),
        });
        yield return Service<WebPlatformLeaderboardServiceDescriptionContainer, WebPlatformLeaderboardServiceDescription>(new()
        {
            serviceIdentifier = Id(nameof(ServiceIdentifierMap.WebPlatformLeaderboardService)),
            order = Order.DESC,
            limit = 10,
        });
        // Besides the menu channel it takes a launch counter, a review timer and the flag for a
        // review already left, all loaded by shared names.
        yield return Service<PlayerReviewServiceDescriptionContainer, PlayerReviewServiceDescription>(new()
        {
            identifier = Id(nameof(ServiceIdentifierMap.PlayerReviewService)),
            hasPlayerLeftReview = LoadVariable<HasPlayerLeftReviewVariable>(HasPlayerLeftReview),
            playerGameLaunchCount = LoadVariable<PlayerGameLaunchCountVariable>(PlayerGameLaunchCount),
            onEnteredMainMenuEvent = LoadChannel<OnEnteredMainMenuEvent>(MainMenuEnteredChannel),
            reviewRequestTimer = Resources.Load<BrantelFramework.Timer>(RateMePanelTemplates.ReviewTimerPath),
            reviewPopupPrefab = Templates.Get(RateMePanelTemplates.ReviewPopupName),
        });
    }

    /// <summary>
    /// Builds rows already sorted by falling score, with id and position counted from 1.
    /// </summary>
    private static List<LeaderboardItemData> FakeLeaderboardRows()
    {
        string[] names = { "Mira", "Tobias", "Kenji", "Ada", "Lukas", "Noor", "Ivo", "Sana", "Pavel", "Elin" };
        var rows = new List<LeaderboardItemData>(names.Length);
        // Scores fall by 420 per row: the first is 5000 and the tenth 5000 - 9 x 420 = 1220. A
        // twelfth name would still get 380, but a thirteenth would get -40, so a longer list needs
        // a smaller step.
        for (int i = 0; i < names.Length; i++)
            rows.Add(new LeaderboardItemData { id = i + 1, name = names[i], score = 5000 - i * 420, position = i + 1 });
        return rows;
    }

    /// <summary>
    /// Needs GameIdentifiers.Register to have run, since that is where the service identifiers are
    /// registered.
    /// </summary>
    private static ServiceIdentifier Id(string name) => GameIdentifiers.Service(name);

    /// <summary>
    /// Hands the record to the helper the state descriptions use, so both kinds are wrapped alike.
    /// Callers spell out both type arguments because the container type cannot be inferred from the
    /// record, and the record type is what lets them write a bare new().
    /// </summary>
    private static TContainer Service<TContainer, TRecord>(TRecord record)
        where TContainer : DescriptionContainer<TRecord>, new()
        where TRecord : IDescription
        => StateDescriptionAssets.State<TContainer, TRecord>(record);
}
