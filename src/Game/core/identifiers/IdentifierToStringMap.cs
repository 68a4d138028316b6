/*
 * Makes the one-way name hash of IndexGenerator readable again: a hash cannot be undone, so each
 * id is listed beside the constant it belongs to. Build runs once, in the static field
 * initializer, and fills a dictionary that callers read through IntToString or NameOrEmpty. Ten
 * constants classes feed this single table, so their ids share one key space although the classes
 * are separate. A new constant becomes known here only when a line for it is added to Build;
 * nothing collects constants by reflection.
 */
namespace Game.Core;

/// <summary>
/// Turns identifier ids back into their names for log lines. Built once from the constants
/// classes, so a renamed identifier cannot leave a stale name behind.
/// </summary>
public static class IdentifierToStringMap
{
    /// <summary>Id to name; read it strictly (indexer) where the id must be known, softly (<see cref="NameOrEmpty"/>) otherwise.</summary>
    public static readonly IReadOnlyDictionary<int, string> IntToString = Build();

    /// <summary>The name of <paramref name="id"/>, or the empty string when the id has none.</summary>
    public static string NameOrEmpty(int id) => IntToString.TryGetValue(id, out var name) ? name : string.Empty;

    /// <summary>
    /// Runs inside the static initializer, so an exception here surfaces as a
    /// TypeInitializationException when the table is first used, and again on later uses,
    /// NameOrEmpty included. Using Add rather than the indexer makes a duplicate id throw instead
    /// of letting the later name silently replace the earlier one; two different names that hash to
    /// the same id are caught this way too.
    /// </summary>
    private static Dictionary<int, string> Build()
    {
        // 109 is the number of Add calls below, so the dictionary reaches its final size without
        // regrowing. It is a capacity, not a limit: with more entries the map still works and
        // merely resizes.
        var map = new Dictionary<int, string>(109);
        // Both halves of a pair come from the same constant: the key is its value, the text its
        // bare name without the class. 1744003066 thus maps to "MoveBoost", and
        // NameOrEmpty(1744003066) returns that text. The compiler does not check that the two
        // arguments name the same member, so change them together. If only the constant's number
        // changes, nothing needs editing here.
        map.Add(BoosterTypeIdentifierMap.MoveBoost, nameof(BoosterTypeIdentifierMap.MoveBoost));
        map.Add(BoosterTypeIdentifierMap.MoveSpeed, nameof(BoosterTypeIdentifierMap.MoveSpeed));
        // The result carries no hint of the class: 819101324 gives just "Passive". A log line that
        // needs the kind of identifier has to state it itself.
        map.Add(EffectTypeIdentifierMap.Passive, nameof(EffectTypeIdentifierMap.Passive));
        map.Add(EffectTypeIdentifierMap.Temporary, nameof(EffectTypeIdentifierMap.Temporary));
        // Negative keys are normal, because the hash wraps in 32-bit arithmetic:
        // FogEffectIdentifier is stored under -1434823470 and must be looked up with its sign.
        // Callers therefore cannot treat a negative id as "none".
        map.Add(GameEffectIdentifierMap.CatGrabEffectIdentifier, nameof(GameEffectIdentifierMap.CatGrabEffectIdentifier));
        map.Add(GameEffectIdentifierMap.DaylightSkyBoxIdentifier, nameof(GameEffectIdentifierMap.DaylightSkyBoxIdentifier));
        map.Add(GameEffectIdentifierMap.FogEffectIdentifier, nameof(GameEffectIdentifierMap.FogEffectIdentifier));
        map.Add(GameEffectIdentifierMap.GravityEffectIdentifier, nameof(GameEffectIdentifierMap.GravityEffectIdentifier));
        map.Add(GameEffectIdentifierMap.GrayScaleEffectIdentifier, nameof(GameEffectIdentifierMap.GrayScaleEffectIdentifier));
        map.Add(GameEffectIdentifierMap.NightmareSkyBoxIdentifier, nameof(GameEffectIdentifierMap.NightmareSkyBoxIdentifier));
        // The suffix belongs to the name: -346186625 gives "HitGrabHookIdentifier", not
        // "HitGrabHook". Trimming it for shorter logs would part the text from the asset name
        // whose hash is the id.
        map.Add(GameFxIdentifierMap.HitGrabHookIdentifier, nameof(GameFxIdentifierMap.HitGrabHookIdentifier));
        map.Add(GameFxIdentifierMap.MissGrabHookIdentifier, nameof(GameFxIdentifierMap.MissGrabHookIdentifier));
        map.Add(GameFxIdentifierMap.ShootGrabHookIdentifier, nameof(GameFxIdentifierMap.ShootGrabHookIdentifier));
        // All nineteen constants of GameStateIdentifierMap are entered. A state added there but
        // not here still compiles; NameOrEmpty then returns the empty string for it, while the
        // IntToString indexer throws KeyNotFoundException.
        map.Add(GameStateIdentifierMap.BabyPhaseInProgressState, nameof(GameStateIdentifierMap.BabyPhaseInProgressState));
        map.Add(GameStateIdentifierMap.BabyPhaseVictoryState, nameof(GameStateIdentifierMap.BabyPhaseVictoryState));
        map.Add(GameStateIdentifierMap.InitServicesState, nameof(GameStateIdentifierMap.InitServicesState));
        map.Add(GameStateIdentifierMap.LoadBabyPhaseState, nameof(GameStateIdentifierMap.LoadBabyPhaseState));
        map.Add(GameStateIdentifierMap.LoadLevelState, nameof(GameStateIdentifierMap.LoadLevelState));
        map.Add(GameStateIdentifierMap.LoadPhaseTwoLevelState, nameof(GameStateIdentifierMap.LoadPhaseTwoLevelState));
        map.Add(GameStateIdentifierMap.LoadRedGreenLightState, nameof(GameStateIdentifierMap.LoadRedGreenLightState));
        // The spelling is part of the identifier, since the id is the hash of the asset's name.
        // Respelling it means renaming the asset and recomputing the constant, not just editing
        // this line.
        map.Add(GameStateIdentifierMap.MainManuState, nameof(GameStateIdentifierMap.MainManuState));
        map.Add(GameStateIdentifierMap.PhaseOneInProgressState, nameof(GameStateIdentifierMap.PhaseOneInProgressState));
        map.Add(GameStateIdentifierMap.PhaseOneVictoryState, nameof(GameStateIdentifierMap.PhaseOneVictoryState));
        map.Add(GameStateIdentifierMap.PhaseTwoInProgressState, nameof(GameStateIdentifierMap.PhaseTwoInProgressState));
        map.Add(GameStateIdentifierMap.PhaseTwoVictoryState, nameof(GameStateIdentifierMap.PhaseTwoVictoryState));
        map.Add(GameStateIdentifierMap.RedGreenInProgressState, nameof(GameStateIdentifierMap.RedGreenInProgressState));
        map.Add(GameStateIdentifierMap.RedGreenVictoryState, nameof(GameStateIdentifierMap.RedGreenVictoryState));
        map.Add(GameStateIdentifierMap.ResetState, nameof(GameStateIdentifierMap.ResetState));
        map.Add(GameStateIdentifierMap.ReturnToMainMenuState, nameof(GameStateIdentifierMap.ReturnToMainMenuState));
        // Order has no effect on lookups, which go by key. These three come last because they
        // follow the declaration order of their class, which makes the two lists easy to compare.
        map.Add(GameStateIdentifierMap.LoadPrisonState, nameof(GameStateIdentifierMap.LoadPrisonState));
        map.Add(GameStateIdentifierMap.LoadMountainBallsState, nameof(GameStateIdentifierMap.LoadMountainBallsState));
        map.Add(GameStateIdentifierMap.LoadRoomState, nameof(GameStateIdentifierMap.LoadRoomState));
        // Item names mix snake_case and PascalCase, and nameof copies them exactly as declared, so
        // compare the returned text with case in mind.
        map.Add(ItemIdentifierMap.baby_phase_mode, nameof(ItemIdentifierMap.baby_phase_mode));
        map.Add(ItemIdentifierMap.phase2_mode, nameof(ItemIdentifierMap.phase2_mode));
        map.Add(ItemIdentifierMap.BlueTrail, nameof(ItemIdentifierMap.BlueTrail));
        map.Add(ItemIdentifierMap.GreenTrail, nameof(ItemIdentifierMap.GreenTrail));
        map.Add(ItemIdentifierMap.NoTrail, nameof(ItemIdentifierMap.NoTrail));
        map.Add(ItemIdentifierMap.OrangeTrail, nameof(ItemIdentifierMap.OrangeTrail));
        map.Add(ItemIdentifierMap.RedTrail, nameof(ItemIdentifierMap.RedTrail));
        map.Add(ItemIdentifierMap.YellowTrail, nameof(ItemIdentifierMap.YellowTrail));
        map.Add(ItemIdentifierMap.pink_line_trail, nameof(ItemIdentifierMap.pink_line_trail));
        map.Add(ItemIdentifierMap.purple_trail, nameof(ItemIdentifierMap.purple_trail));
        map.Add(ItemIdentifierMap.rainbow_trail, nameof(ItemIdentifierMap.rainbow_trail));
        map.Add(ItemIdentifierMap.red_blue_trail, nameof(ItemIdentifierMap.red_blue_trail));
        map.Add(ItemIdentifierMap.red_white_trail, nameof(ItemIdentifierMap.red_white_trail));
        map.Add(ItemIdentifierMap.vertical_rainbow_trail, nameof(ItemIdentifierMap.vertical_rainbow_trail));
        // The table keeps no category: trails, vehicles, boosters and characters all come from
        // ItemIdentifierMap, and only the name tells them apart. Endings are not uniform
        // (BlueTrail beside red_blue_trail), so parsing this text is a poor way to sort items.
        map.Add(ItemIdentifierMap.carpet_vehicle, nameof(ItemIdentifierMap.carpet_vehicle));
        map.Add(ItemIdentifierMap.hoverboard_vehicle, nameof(ItemIdentifierMap.hoverboard_vehicle));
        map.Add(ItemIdentifierMap.skate_vehicle, nameof(ItemIdentifierMap.skate_vehicle));
        map.Add(ItemIdentifierMap.jump_booster, nameof(ItemIdentifierMap.jump_booster));
        map.Add(ItemIdentifierMap.shield_booster, nameof(ItemIdentifierMap.shield_booster));
        map.Add(ItemIdentifierMap.speed_booster, nameof(ItemIdentifierMap.speed_booster));
        map.Add(ItemIdentifierMap.grab_hook, nameof(ItemIdentifierMap.grab_hook));
        map.Add(ItemIdentifierMap.camera_character, nameof(ItemIdentifierMap.camera_character));
        map.Add(ItemIdentifierMap.capybara_character, nameof(ItemIdentifierMap.capybara_character));
        map.Add(ItemIdentifierMap.cat_character, nameof(ItemIdentifierMap.cat_character));
        map.Add(ItemIdentifierMap.frog_character, nameof(ItemIdentifierMap.frog_character));
        map.Add(ItemIdentifierMap.naggets_character, nameof(ItemIdentifierMap.naggets_character));
        map.Add(ItemIdentifierMap.nerd_character, nameof(ItemIdentifierMap.nerd_character));
        map.Add(ItemIdentifierMap.pumpkin_character, nameof(ItemIdentifierMap.pumpkin_character));
        map.Add(ItemIdentifierMap.speakerman_character, nameof(ItemIdentifierMap.speakerman_character));
        map.Add(ItemIdentifierMap.titan_speakerman_character, nameof(ItemIdentifierMap.titan_speakerman_character));
        map.Add(ItemIdentifierMap.toilethead_character, nameof(ItemIdentifierMap.toilethead_character));
        map.Add(ItemIdentifierMap.tv_character, nameof(ItemIdentifierMap.tv_character));
        map.Add(ItemIdentifierMap.bongo_character, nameof(ItemIdentifierMap.bongo_character));
        map.Add(ItemIdentifierMap.seafin_character, nameof(ItemIdentifierMap.seafin_character));
        map.Add(ItemIdentifierMap.skyjaw_character, nameof(ItemIdentifierMap.skyjaw_character));
        map.Add(ItemIdentifierMap.green_phase2_character, nameof(ItemIdentifierMap.green_phase2_character));
        map.Add(ItemIdentifierMap.pink_phase2_character, nameof(ItemIdentifierMap.pink_phase2_character));
        map.Add(ItemIdentifierMap.purple_phase2_character, nameof(ItemIdentifierMap.purple_phase2_character));
        map.Add(ItemIdentifierMap.red_phase2_character, nameof(ItemIdentifierMap.red_phase2_character));
        map.Add(ItemIdentifierMap.sun_phase2_character, nameof(ItemIdentifierMap.sun_phase2_character));
        map.Add(ItemIdentifierMap.white_phase2_character, nameof(ItemIdentifierMap.white_phase2_character));
        map.Add(ItemIdentifierMap.yellow_phase2_character, nameof(ItemIdentifierMap.yellow_phase2_character));
        map.Add(ServiceIdentifierMap.BackgroundMusicService, nameof(ServiceIdentifierMap.BackgroundMusicService));
        map.Add(ServiceIdentifierMap.CameraLockService, nameof(ServiceIdentifierMap.CameraLockService));
        map.Add(ServiceIdentifierMap.FakeLeaderboardService, nameof(ServiceIdentifierMap.FakeLeaderboardService));
        map.Add(ServiceIdentifierMap.GameEffectServiceIdentifier, nameof(ServiceIdentifierMap.GameEffectServiceIdentifier));
        map.Add(ServiceIdentifierMap.GamePauseLockService, nameof(ServiceIdentifierMap.GamePauseLockService));
        map.Add(ServiceIdentifierMap.WebPlatformLeaderboardService, nameof(ServiceIdentifierMap.WebPlatformLeaderboardService));
        map.Add(ServiceIdentifierMap.GestureServiceIdentifier, nameof(ServiceIdentifierMap.GestureServiceIdentifier));
        map.Add(ServiceIdentifierMap.HUDHidedService, nameof(ServiceIdentifierMap.HUDHidedService));
        map.Add(ServiceIdentifierMap.InternetConnectionService, nameof(ServiceIdentifierMap.InternetConnectionService));
        map.Add(ServiceIdentifierMap.InterstitialAdsService, nameof(ServiceIdentifierMap.InterstitialAdsService));
        map.Add(ServiceIdentifierMap.MobileRewardedAdsServiceIdentifier, nameof(ServiceIdentifierMap.MobileRewardedAdsServiceIdentifier));
        map.Add(ServiceIdentifierMap.MoveLockService, nameof(ServiceIdentifierMap.MoveLockService));
        map.Add(ServiceIdentifierMap.MusicLockService, nameof(ServiceIdentifierMap.MusicLockService));
        map.Add(ServiceIdentifierMap.PauseService, nameof(ServiceIdentifierMap.PauseService));
        map.Add(ServiceIdentifierMap.PlayerReviewService, nameof(ServiceIdentifierMap.PlayerReviewService));
        map.Add(ServiceIdentifierMap.TimerService, nameof(ServiceIdentifierMap.TimerService));
        map.Add(ServiceIdentifierMap.UISoundService, nameof(ServiceIdentifierMap.UISoundService));
        map.Add(ServiceIdentifierMap.WebInputServiceIdentifier, nameof(ServiceIdentifierMap.WebInputServiceIdentifier));
        map.Add(FizzlIdentifierMap.BlackFizzel, nameof(FizzlIdentifierMap.BlackFizzel));
        map.Add(FizzlIdentifierMap.WhiteFizzel, nameof(FizzlIdentifierMap.WhiteFizzel));
        // Names must be unique across the whole table, not just within their class. The id depends
        // on the name alone, so a second constant called New in another class would carry the same
        // id, and its Add would throw.
        map.Add(VisualTypeIdentifierMap.Common, nameof(VisualTypeIdentifierMap.Common));
        map.Add(VisualTypeIdentifierMap.Critical, nameof(VisualTypeIdentifierMap.Critical));
        map.Add(VisualTypeIdentifierMap.New, nameof(VisualTypeIdentifierMap.New));
        map.Add(VisualTypeIdentifierMap.Warning, nameof(VisualTypeIdentifierMap.Warning));
        // Lookups match the exact id and do not fall back to a similar name: MainMenu and
        // MainMenu_Ver2 are unrelated keys, and each needs its own line.
        map.Add(WindowIdentifierMap.CharacterSelect, nameof(WindowIdentifierMap.CharacterSelect));
        map.Add(WindowIdentifierMap.ChangeFizzet, nameof(WindowIdentifierMap.ChangeFizzet));
        map.Add(WindowIdentifierMap.ExitConfirm, nameof(WindowIdentifierMap.ExitConfirm));
        map.Add(WindowIdentifierMap.GameEffectMenu, nameof(WindowIdentifierMap.GameEffectMenu));
        map.Add(WindowIdentifierMap.InDevelopment, nameof(WindowIdentifierMap.InDevelopment));
        map.Add(WindowIdentifierMap.LoseWindow, nameof(WindowIdentifierMap.LoseWindow));
        map.Add(WindowIdentifierMap.MainMenu, nameof(WindowIdentifierMap.MainMenu));
        map.Add(WindowIdentifierMap.MainMenu_Ver2, nameof(WindowIdentifierMap.MainMenu_Ver2));
        map.Add(WindowIdentifierMap.TrailShop, nameof(WindowIdentifierMap.TrailShop));
        map.Add(WindowIdentifierMap.WinWindow, nameof(WindowIdentifierMap.WinWindow));
        map.Add(WindowIdentifierMap.TicketBonusWindow, nameof(WindowIdentifierMap.TicketBonusWindow));
        // The finished map is published through a read-only interface, which offers callers no
        // Add, so new entries belong above this line.
        return map;
    }
}
