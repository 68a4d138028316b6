using System.Numerics;
using Engine;
using Game.Gameplay.Player;

namespace Game.Core;

/// <summary>
/// Shared steps of the free-play locations: a level template, the player in a full body of the chosen kind
/// and the location HUD with the reward boosters and the shop buttons. The state ends itself with no
/// successor, so it stays current while the location is played.
/// </summary>
public abstract class LocationLoadState : MainModeLoadState
{
    protected void CreateLevel(SceneId scene, Template levelPrefab, Template playerPrefab, Vector3 spawn, bool ticketHint)
    {
        CreateWorld(scene, levelPrefab, playerPrefab, spawn);
        CreateUI(ticketHint);
    }

    protected virtual void CreateWorld(SceneId scene, Template levelPrefab, Template playerPrefab, Vector3 spawn)
    {
        Step(nameof(CreateWorld));
        lightningSettingsService.SetLightningSettings(scene);
        var bodyType = progressService.CurrentBodyType;
        gameFactory.CreatePauseManager();
        gameFactory.CreateLevel(levelPrefab);
        gameFactory.CreatePlayer(playerPrefab, bodyType, spawn);
        AfterPlayerCreated();
        gameFactory.AttachFullBody(progressService.CurrentBodyType);
    }

    /// <summary>Runs between the player's creation and the full body; the mountain adds its speed there.</summary>
    protected virtual void AfterPlayerCreated()
    {
    }

    protected void CreateUI(bool ticketHint)
    {
        Step(nameof(CreateUI));
        uiFactory.CreateUIRoot();
        uiFactory.CreateUIEffects();
        uiFactory.CreateScorePanel();
        uiFactory.CreateHomeButton();
        uiFactory.CreateInputUI();
        uiFactory.CreateRightPanel();
        uiFactory.CreateMoveSpeedRewardButton();
        uiFactory.CreateJumpBoostRewardButton();
        uiFactory.CreateShieldRewardButton();
        uiFactory.CreateTrailShopOpenButton();
        uiFactory.TryCreateLeaderboardForMainMode(true);
        uiFactory.CreateWhatToDoHint();
        if (ticketHint)
            uiFactory.CreateTicketHint();
        uiFactory.CreateLeftButtons();
        uiFactory.CreateCharacterSelectButton();
        uiFactory.TryCreateDailyQuestButton();
    }
}
