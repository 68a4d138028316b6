using BrantelFramework;
using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>
/// Shared steps of the states that build a round of the collecting game: the services are looked up afresh
/// on every load (a lookup that fails gives null and fails at first use), the chosen character kind is
/// checked against the mode, and the load ends with the timers, the music and the save.
/// </summary>
public abstract class MainModeLoadState : BaseGameState
{
    protected GameFactory gameFactory;
    protected UIFactory uiFactory;
    protected ProgressService progressService;
    protected IBackgroundMusicService musicService;
    protected RewardBoosterService rewardBoosterService;
    protected LightningSettingsService lightningSettingsService;
    protected ConfigService configService;
    protected CharacterService characterService;

    private string currentStep = string.Empty;

    public override void Enter(int from, int to) => GuardedLoad(from, to).Forget(GetType().Name);

    /// <summary>The load itself; an exception ends it there and sends the player back to the main menu.</summary>
    protected abstract Task Load(int from, int to);

    /// <summary>Names the step the load is at, for the log line of a load that fails there.</summary>
    protected void Step(string name) => currentStep = name;

    // A failed load would otherwise leave the loading screen up over a half-built round for good.
    private async Task GuardedLoad(int from, int to)
    {
        Step(nameof(Load));
        try
        {
            await Load(from, to);
        }
        catch (Exception e)
        {
            Log.Exception(e, "[" + GetType().Name + "] load stopped at step '" + currentStep + "'");
            var machine = ServiceLocator.Get<GameStateMachine>();
            if (machine != null)
                machine.Command(GameStateIdentifierMap.ReturnToMainMenuState);
            else if (MainCanvas.Instance != null)
                MainCanvas.Instance.LoadingScreenHide();
        }
    }

    /// <summary>Lets the player move again and takes the loading screen down, just before the round starts.</summary>
    public override void OnExit()
    {
        var input = ServiceLocator.Get<WebInputService>();
        if (input != null)
            input.SetPlayerMoveEnabled(true);
        if (MainCanvas.Instance != null)
            MainCanvas.Instance.LoadingScreenHide();
    }

    protected static void ShowLoadingScreen()
    {
        if (MainCanvas.Instance == null)
            throw new InvalidOperationException("no MainCanvas in the world");
        MainCanvas.Instance.LoadingScreenShow();
    }

    protected void LogEnter(int from, int to)
        => DebugDispatcher.Log(EnterLogTag + IdentifierToStringMap.NameOrEmpty(to) + " from " + IdentifierToStringMap.NameOrEmpty(from));

    protected void GetDependencies()
    {
        Step(nameof(GetDependencies));
        gameFactory = ServiceLocator.Get<GameFactory>();
        uiFactory = ServiceLocator.Get<UIFactory>();
        progressService = ServiceLocator.Get<ProgressService>();
        musicService = ServiceLocator.Get<IBackgroundMusicService>();
        rewardBoosterService = ServiceLocator.Get<RewardBoosterService>();
        lightningSettingsService = ServiceLocator.Get<LightningSettingsService>();
        configService = ServiceLocator.Get<ConfigService>();
        characterService = ServiceLocator.Get<CharacterService>();
    }

    protected void SetMode(SceneId scene)
    {
        Step(nameof(SetMode));
        var info = ServiceLocator.Get<GameModeInfoService>()
            ?? throw new InvalidOperationException("GameModeInfoService is not registered");
        info.SetMode(scene);
    }

    /// <summary>Replaces a character kind the mode does not allow by a random allowed one, before anything is built.</summary>
    protected void EnsureCharacterAllowed(SceneId scene, bool logCheck)
    {
        Step(nameof(EnsureCharacterAllowed));
        var current = progressService.CurrentBodyType;
        bool isValid = characterService.IsValidCharacterForScene(current, scene);
        if (logCheck)
        {
            Log.Info(string.Format("[Set Body] Type: {0}", current));
            Log.Info(string.Format("[Set Body] IsValid: {0}", isValid));
        }
        if (isValid)
            return;
        var allowed = configService.GetAvailableBodyTypes(scene);
        // A mode listing no kinds keeps the current one rather than failing the whole load.
        if (allowed == null || allowed.Count == 0)
        {
            Log.Warning("[" + GetType().Name + "] no character kinds listed for " + scene + "; keeping " + current);
            return;
        }
        progressService.CurrentBodyType = allowed[GameRandom.Range(0, allowed.Count)];
    }

    /// <summary>
    /// The load of an episode or the baby phase, each step in the order those modes share; <paramref name="round"/>
    /// says what sets the mode apart.
    /// </summary>
    protected async Task LoadRound(int from, int to, MainModeRound round)
    {
        if (round.EnterLineAt == MainModeRound.EnterLine.BeforeLoadingScreen)
            LogEnter(from, to);
        ShowLoadingScreen();
        await FrameTask.NextFrame();
        GetDependencies();
        if (round.EnterLineAt == MainModeRound.EnterLine.AfterDependencies)
            LogEnter(from, to);
        SetMode(round.Scene);
        EnsureCharacterAllowed(round.Scene, round.LogCharacterCheck);
        CheckRoundData();
        lightningSettingsService.SetLightningSettings(round.Scene);
        CreateRoundWorld(round, progressService.CurrentBodyType);
        CreateRoundUI(round);
        FinishLoad(round.MusicScene);
        EndState();
    }

    /// <summary>Fails the load before anything is built when the state's description lacks what the mode needs.</summary>
    protected virtual void CheckRoundData()
    {
    }

    /// <summary>The mode's level, built by <see cref="LoadRound"/>; only the states that use it override it.</summary>
    protected virtual void CreateRoundLevel()
        => throw new InvalidOperationException(GetType().Name + " builds no round level of its own");

    protected virtual void CreateRoundPlayer(BodyType bodyType) => gameFactory.CreatePlayer(bodyType);

    private void CreateRoundWorld(MainModeRound round, BodyType bodyType)
    {
        gameFactory.CreatePauseManager();
        gameFactory.CreateLeaderboardManager();
        CreateRoundLevel();
        CreateRoundPlayer(bodyType);
        gameFactory.CreateBodyPartsOnMap(bodyType);
        if (round.Cataclysms)
            gameFactory.CreateCataclysmManager();
    }

    private void CreateRoundUI(MainModeRound round)
    {
        uiFactory.CreateUIRoot();
        uiFactory.CreateUIEffects();
        uiFactory.CreateBodyPartsScheme();
        if (round.CharacterSelect)
            uiFactory.CreateCharacterSelectButton();
        uiFactory.CreateScorePanel();
        uiFactory.CreateHomeButton();
        uiFactory.CreateInventory();
        if (round.Cataclysms)
            uiFactory.CreateCataclysmView();
        uiFactory.CreateInputUI();
        uiFactory.CreateIconsForMainMode();
        uiFactory.CreateWhatToDoHint();
        uiFactory.TryCreateDailyQuestButton();
        gameFactory.CreateTutorial();
    }

    /// <summary>Timers, music, the first-game flag and the save that close every load.</summary>
    protected void FinishLoad(SceneId musicScene)
    {
        Step(nameof(FinishLoad));
        rewardBoosterService.ResetAllRewardsTime();
        musicService.SetMusicClipForLevel(musicScene);
        musicService.Play();
        progressService.IsFirstGame.Value = false;
        GlobalData.Instance.Saver.Save();
    }
}
