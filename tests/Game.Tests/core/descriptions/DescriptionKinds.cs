/*
 * Supplies one row for each listed state or service kind, for tests that must treat them alike. A
 * row joins the kind's name and id with a delegate that asks a library for the description through
 * its typed getter and then reads GetState or GetService, so the result is the built state or
 * service and not the description. State rows take their ids from GameStateIdentifierMap and
 * service rows from ServiceIdentifierMap. DescriptionRecordTests runs the delegates with an id of
 * its own to show that each getter throws on a library without matching records.
 */
using Game.Core;
using S = Game.Core.GameStateIdentifierMap;
using V = Game.Core.ServiceIdentifierMap;

namespace Game.Tests.Core.Descriptions;

/// <summary>Every description kind of the library: its kind name, the id the game fetches it by, and a build through its getter.</summary>
internal static class DescriptionKinds
{
    /// <summary>
    /// Rows are read by position: name at 0, id at 1, delegate at 2. A reader casts row[2] to this
    /// exact Func type, so a changed order or signature fails when the test runs, not when it
    /// compiles. The id is an argument of the delegate, which lets a caller ask for another id than
    /// the row's; if it is absent, the getter throws before anything is built. Names and constants
    /// do not always agree, so copy the constant as it is spelled: MainMenuState goes with
    /// MainManuState, and HUDHideService with HUDHidedService.
    /// </summary>
    public static readonly TheoryData<string, int, Func<DescriptionsLibrary, int, object>> All = new()
    {
        { "LoadRedGreenLightState", S.LoadRedGreenLightState, (l, id) => l.GetLoadRedGreenLightStateDescription(id).GetState },
        { "GameEffectService", V.GameEffectServiceIdentifier, (l, id) => l.GetGameEffectServiceDescription(id).GetService },
        { "BabyPhaseInProgressState", S.BabyPhaseInProgressState, (l, id) => l.GetBabyPhaseInProgressStateDescription(id).GetState },
        { "BabyPhaseVictoryState", S.BabyPhaseVictoryState, (l, id) => l.GetBabyPhaseVictoryStateDescription(id).GetState },
        { "BackgroundMusicService", V.BackgroundMusicService, (l, id) => l.GetBackgroundMusicServiceDescription(id).GetService },
        { "CameraLockService", V.CameraLockService, (l, id) => l.GetCameraLockServiceDescription(id).GetService },
        { "FakeLeaderboardService", V.FakeLeaderboardService, (l, id) => l.GetFakeLeaderboardServiceDescription(id).GetService },
        { "GamePauseLockService", V.GamePauseLockService, (l, id) => l.GetGamePauseLockServiceDescription(id).GetService },
        { "WebPlatformLeaderboardService", V.WebPlatformLeaderboardService, (l, id) => l.GetWebPlatformLeaderboardServiceDescription(id).GetService },
        { "GestureService", V.GestureServiceIdentifier, (l, id) => l.GetGestureServiceDescription(id).GetService },
        { "HUDHideService", V.HUDHidedService, (l, id) => l.GetHUDHideServiceDescription(id).GetService },
        { "InitServicesState", S.InitServicesState, (l, id) => l.GetInitServicesStateDescription(id).GetState },
        { "InternetConnectionService", V.InternetConnectionService, (l, id) => l.GetInternetConnectionServiceDescription(id).GetService },
        { "LoadBabyPhaseState", S.LoadBabyPhaseState, (l, id) => l.GetLoadBabyPhaseStateDescription(id).GetState },
        { "LoadLevelState", S.LoadLevelState, (l, id) => l.GetLoadLevelStateDescription(id).GetState },
        { "LoadPhaseTwoLevelState", S.LoadPhaseTwoLevelState, (l, id) => l.GetLoadPhaseTwoLevelStateDescription(id).GetState },
        { "MainMenuState", S.MainManuState, (l, id) => l.GetMainMenuStateDescription(id).GetState },
        { "MoveLockService", V.MoveLockService, (l, id) => l.GetMoveLockServiceDescription(id).GetService },
        { "MusicLockService", V.MusicLockService, (l, id) => l.GetMusicLockServiceDescription(id).GetService },
        { "PauseService", V.PauseService, (l, id) => l.GetPauseServiceDescription(id).GetService },
        { "PhaseOneInProgressState", S.PhaseOneInProgressState, (l, id) => l.GetPhaseOneInProgressStateDescription(id).GetState },
        { "PhaseOneVictoryState", S.PhaseOneVictoryState, (l, id) => l.GetPhaseOneVictoryStateDescription(id).GetState },
        { "PhaseTwoInProgressState", S.PhaseTwoInProgressState, (l, id) => l.GetPhaseTwoInProgressStateDescription(id).GetState },
        { "PhaseTwoVictoryState", S.PhaseTwoVictoryState, (l, id) => l.GetPhaseTwoVictoryStateDescription(id).GetState },
        { "PlayerRateMeService", V.PlayerRateMeService, (l, id) => l.GetPlayerRateMeServiceDescription(id).GetService },
        { "RedGreenInProgressState", S.RedGreenInProgressState, (l, id) => l.GetRedGreenInProgressStateDescription(id).GetState },
        { "RedGreenVictoryState", S.RedGreenVictoryState, (l, id) => l.GetRedGreenVictoryStateDescription(id).GetState },
        { "ResetState", S.ResetState, (l, id) => l.GetResetStateDescription(id).GetState },
        { "ReturnToMainMenuState", S.ReturnToMainMenuState, (l, id) => l.GetReturnToMainMenuStateDescription(id).GetState },
        { "TimerService", V.TimerService, (l, id) => l.GetTimerServiceDescription(id).GetService },
        { "UISoundService", V.UISoundService, (l, id) => l.GetUISoundServiceDescription(id).GetService },
        { "WebInputService", V.WebInputServiceIdentifier, (l, id) => l.GetWebInputServiceDescription(id).GetService },
        { "LoadPrisonState", S.LoadPrisonState, (l, id) => l.GetLoadPrisonStateDescription(id).GetState },
        { "LoadMountainBallsState", S.LoadMountainBallsState, (l, id) => l.GetLoadMountainBallsStateDescription(id).GetState },
        { "LoadRoomState", S.LoadRoomState, (l, id) => l.GetLoadRoomStateDescription(id).GetState },
    };
}
