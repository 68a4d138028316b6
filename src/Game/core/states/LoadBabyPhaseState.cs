using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>
/// Builds a round of the baby phase from its own level and player templates: no cataclysms, no character
/// select, and the first episode's music.
/// </summary>
public sealed class LoadBabyPhaseState : MainModeLoadState
{
    private readonly BabyPhaseStaticData staticData;

    public LoadBabyPhaseState(BabyPhaseStaticData staticData)
    {
        this.staticData = staticData;
    }

    public override int Id => GameStateIdentifierMap.LoadBabyPhaseState;

    protected override async Task Load(int from, int to)
    {
        ShowLoadingScreen();
        await FrameTask.NextFrame();
        GetDependencies();
        SetMode(SceneId.BabyPhase);
        EnsureCharacterAllowed(SceneId.BabyPhase, true);
        CreateLevel();
        FinishLoad(SceneId.Phase1);
        EndState();
    }

    private void CreateLevel()
    {
        if (staticData == null)
            throw new InvalidOperationException("no baby-phase static data in the state's description");
        lightningSettingsService.SetLightningSettings(SceneId.BabyPhase);
        CreateWorld(progressService.CurrentBodyType);
        CreateUI();
    }

    private void CreateWorld(BodyType bodyType)
    {
        gameFactory.CreatePauseManager();
        gameFactory.CreateLeaderboardManager();
        gameFactory.CreateLevel(staticData.LevelPrefab);
        gameFactory.CreatePlayer(staticData.PlayerPrefab, bodyType, staticData.PlayerSpawnPoint);
        gameFactory.CreateBodyPartsOnMap(bodyType);
    }

    private void CreateUI()
    {
        uiFactory.CreateUIRoot();
        uiFactory.CreateUIEffects();
        uiFactory.CreateBodyPartsScheme();
        uiFactory.CreateScorePanel();
        uiFactory.CreateHomeButton();
        uiFactory.CreateInventory();
        uiFactory.CreateInputUI();
        uiFactory.CreateIconsForMainMode();
        uiFactory.CreateWhatToDoHint();
        uiFactory.TryCreateDailyQuestButton();
        gameFactory.CreateTutorial();
    }
}
