using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Builds a round of the first episode: level, player, ground parts, managers and the HUD.</summary>
public sealed class LoadLevelState : MainModeLoadState
{
    public LoadLevelState()
    {
    }

    public override int Id => GameStateIdentifierMap.LoadLevelState;

    protected override async Task Load(int from, int to)
    {
        LogEnter(from, to);
        ShowLoadingScreen();
        await FrameTask.NextFrame();
        GetDependencies();
        SetMode(SceneId.Phase1);
        EnsureCharacterAllowed(SceneId.Phase1, false);
        CreateLevel();
        FinishLoad(SceneId.Phase1);
        EndState();
    }

    private void CreateLevel()
    {
        lightningSettingsService.SetLightningSettings(SceneId.Phase1);
        CreateWorld(progressService.CurrentBodyType);
        CreateUI();
        gameFactory.CreateTutorial();
    }

    private void CreateWorld(BodyType bodyType)
    {
        gameFactory.CreatePauseManager();
        gameFactory.CreateLeaderboardManager();
        gameFactory.CreatePhase1Level();
        gameFactory.CreatePlayer(bodyType);
        gameFactory.CreateBodyPartsOnMap(bodyType);
        gameFactory.CreateCataclysmManager();
    }

    private void CreateUI()
    {
        uiFactory.CreateUIRoot();
        uiFactory.CreateUIEffects();
        uiFactory.CreateBodyPartsScheme();
        uiFactory.CreateCharacterSelectButton();
        uiFactory.CreateScorePanel();
        uiFactory.CreateHomeButton();
        uiFactory.CreateInventory();
        uiFactory.CreateCataclysmView();
        uiFactory.CreateInputUI();
        uiFactory.CreateIconsForMainMode();
        uiFactory.CreateWhatToDoHint();
        uiFactory.TryCreateDailyQuestButton();
    }
}
