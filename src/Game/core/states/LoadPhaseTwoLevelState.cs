using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>Builds a round of the second episode; its enter line is written after the waiting frame.</summary>
public sealed class LoadPhaseTwoLevelState : MainModeLoadState
{
    public LoadPhaseTwoLevelState()
    {
    }

    public override int Id => GameStateIdentifierMap.LoadPhaseTwoLevelState;

    protected override async Task Load(int from, int to)
    {
        ShowLoadingScreen();
        await FrameTask.NextFrame();
        GetDependencies();
        LogEnter(from, to);
        SetMode(SceneId.Phase2);
        EnsureCharacterAllowed(SceneId.Phase2, false);
        CreateLevel();
        FinishLoad(SceneId.Phase2);
        EndState();
    }

    private void CreateLevel()
    {
        lightningSettingsService.SetLightningSettings(SceneId.Phase2);
        CreateWorld(progressService.CurrentBodyType);
        CreateUI();
    }

    private void CreateWorld(BodyType bodyType)
    {
        gameFactory.CreatePauseManager();
        gameFactory.CreateLeaderboardManager();
        gameFactory.CreatePhase2Level();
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
        gameFactory.CreateTutorial();
    }
}
