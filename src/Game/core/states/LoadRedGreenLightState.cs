/*
 * Load runs the whole sequence after a one-frame wait: lighting, music stop, character check,
 * world, HUD, then the level's Initialize. The static helpers fetch services through Required,
 * which throws when one is missing. EndState then leads to RedGreenInProgressState through the
 * machine's successor table.
 */
using BrantelFramework;
using Engine;
using Game.Gameplay.Player;
using Game.Gameplay.World;

namespace Game.Core;

/// <summary>
/// Builds a Red-Green-Light round: the mode's own level with its bots, a player in the tracksuit kind with
/// the chosen character's head, tracksuit parts on the track and the round's HUD, then starts the countdown.
/// The services are looked up at every use; the mode has no music and the save is not written.
/// </summary>
public sealed class LoadRedGreenLightState : MainModeLoadState
{
    public LoadRedGreenLightState()
    {
    }

    public override int Id => GameStateIdentifierMap.LoadRedGreenLightState;

    /// <summary>
    /// This load does not call GetDependencies, so its code goes through these properties and
    /// Required, not through the inherited service fields.
    /// </summary>
    private static ConfigService ConfigService => Required<ConfigService>();

    private static RedGreenLightFactory RedGreenLightFactory => Required<RedGreenLightFactory>();

    private static GameFactory GameFactory => Required<GameFactory>();

    private static UIFactory UIFactory => Required<UIFactory>();

    private static ProgressService ProgressService => Required<ProgressService>();

    private static CharacterService CharacterService => Required<CharacterService>();

    protected override async Task Load(int from, int to)
    {
        ShowLoadingScreen();
        await FrameTask.NextFrame();
        SetMode(SceneId.RedGreenLight);
        Step("SetLightningSettings");
        // The mode borrows the lighting of Phase1; the mode itself and the character check use
        // RedGreenLight.
        Required<LightningSettingsService>().SetLightningSettings(SceneId.Phase1);
        Step("StopMusic");
        Required<IBackgroundMusicService>().Stop();
        Step("CharacterCheck");
        // Must come before CreateWorld, which reads CurrentBodyType for the player's head. A
        // character not valid here is replaced by a random allowed one; with a null or empty list
        // the current one stays and the load goes on.
        if (!CharacterService.IsValidCharacterForScene(ProgressService.CurrentBodyType, SceneId.RedGreenLight))
        {
            var allowed = ConfigService.GetAvailableBodyTypes(SceneId.RedGreenLight);
            if (allowed != null && allowed.Count > 0)
                ProgressService.CurrentBodyType = allowed[GameRandom.Range(0, allowed.Count)];
        }
        Step(nameof(CreateWorld));
        CreateWorld();
        Step(nameof(CreateUI));
        CreateUI();
        Step("ResetAllRewardsTime");
        Required<RewardBoosterService>().ResetAllRewardsTime();
        // Cleared only after the world and HUD are built, so code that reads the flag during their
        // creation still sees its earlier value.
        ProgressService.IsFirstGame.Value = false;
        Step("Initialize");
        // Comes last because the level, player and HUD must be in place before the round is
        // started.
        RedGreenLightFactory.mainLevel.Initialize();
        EndState();
    }

    private static void CreateWorld()
    {
        var gameFactory = GameFactory;
        gameFactory.CreatePauseManager();
        gameFactory.CreateLeaderboardManager();
        RedGreenLightFactory.CreateLevel();
        var config = ConfigService.GetRedGreenLightConfig();
        // The first kind is the body, fixed for this mode; the second is the chosen character,
        // which supplies the head.
        gameFactory.CreatePlayer(BodyType.SquidGames, ProgressService.CurrentBodyType, config.PlayerSpawnPosition);
        gameFactory.CreateBodyParts(BodyType.SquidGames, config.BodyPartsSpawnPositions, new List<BodyType> { BodyType.SquidGames });
    }

    private static void CreateUI()
    {
        var uiFactory = UIFactory;
        uiFactory.CreateUIRoot();
        uiFactory.CreateBodyPartsScheme();
        uiFactory.CreateScorePanel();
        uiFactory.CreateHomeButton();
        uiFactory.CreateInputUI();
        CreateRightPanel();
        uiFactory.CreateRedGreenLightUIView();
        uiFactory.TryCreateDailyQuestButton();
        GameFactory.CreateTutorial();
    }

    private static void CreateRightPanel()
    {
        UIFactory.CreateRightPanel();
        UIFactory.CreateTrailShopOpenButton();
    }

    /// <summary>
    /// Turns a null lookup into an exception naming the type, for example "UIFactory is not
    /// registered".
    /// </summary>
    private static T Required<T>() where T : class
        => ServiceLocator.Get<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not registered");
}
