using Engine;

namespace Game.Core;

/// <summary>
/// The UI factory's templates. An empty template means the piece is not made on this build.
/// </summary>
public class UIFactoryStaticData : ConfigAsset
{
    public const string ResourcePath = "StaticData/UIFactoryStaticData";

    /// <summary>The UI root: a screen-space canvas, parent of everything the factory makes.</summary>
    public Template UIRootPrefab;

    public Template DeathPanelManagerPrefab;

    /// <summary>The five-slot scheme of the player's body; it also carries the left-hand buttons.</summary>
    public Template BodyPartsSchemeUIPrefab;

    /// <summary>The left-hand buttons alone, for screens without a body scheme.</summary>
    public Template leftButtons;

    public Template UIEffectsPrefab;

    /// <summary>The on-screen controls: the mobile buttons and, among its children, the movement stick.</summary>
    public Template MobileInputPrefab;

    public Template CataclysmUIViewPrefab;

    public Template CataclysmTimerUIPrefab;

    /// <summary>The HUD's score panel, a <see cref="ScoreText"/> on its root.</summary>
    public Template scoreTextPrefab;

    public Template WhatToDoHintPrefab;

    /// <summary>The Red-Green-Light HUD, a <see cref="Game.Gameplay.World.RedGreenUIView"/> on its root.</summary>
    public Template RedGreenLightUIViewPrefab;

    public Template TicketHintPrefab;

    public Template HomeButtonPrefab;

    public Template CharacterSelectButtonPrefab;

    public Template DailyQuestsBodyPartsButtonPrefab;

    /// <summary>The panel listing the running game effects (and the grab hook's aiming overlay).</summary>
    public Template IndicatorPanelPrefab;

    /// <summary>The right-hand panel holding the booster and menu buttons.</summary>
    public Template MenuButtonsHolder;

    public Template RewardedContainer;

    /// <summary>The inventory bar, an <see cref="InventoryView"/> on its root.</summary>
    public Template InventoryPrefab;

    public Template trailShopOpener;

    public Template gameEffectOpener;

    public Template MoveSpeedButtonPrefab;

    public Template JumpSpeedButtonPrefab;

    public Template ShieldButtonPrefab;

    public Template HintRewardedPrefab;

    /// <summary>The leaderboard window and its HUD button, made only when the remote flag asks.</summary>
    public Template LeaderboardUIPrefab;

    public Template LeaderboardButtonPrefab;

    /// <summary>The shoot tutorial's overlay and its pointing finger.</summary>
    public Template TutorialShootWindow;

    public Template _TouchFinger;

    /// <summary>Saved: the daily-quests window type of the previous run; a change starts a new quest day.</summary>
    public BrantelFramework.CurrentDailyTaskWindowID DailyTaskWindowID;

    public List<IdToWindowContainer> windows = new();

    private readonly Dictionary<int, Template> idToWindowsMap = new();

    /// <summary>Builds the map from window id to template, in list order; a repeated id is a data error and throws.</summary>
    public void Init()
    {
        idToWindowsMap.Clear();
        foreach (var entry in windows)
        {
            int id = entry.Id;
            if (!idToWindowsMap.TryAdd(id, entry.Window))
                throw new InvalidOperationException(string.Format("[UIFactoryStaticData] window id {0} ({1}) is listed twice", id, entry.Id.Name));
        }
    }

    public bool TryGetWindow(int windowId, out Template window) => idToWindowsMap.TryGetValue(windowId, out window);
}
