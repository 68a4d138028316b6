using Engine.UI;
using Game.Core;
using Game.Services;

namespace Game.UI.Windows.MainMenu;

/// <summary>
/// The mode-select screen. Each mode button sends its design event and, for the playable modes, queues the
/// mode's load state on the game-state machine; three modes without a load state only send their event.
/// Both main-menu layouts carry this same window.
/// </summary>
public class MainMenuWindow : Window
{
    // Set by the template; all ten are required.
    internal Button phase1Button;
    internal Button phase2Button;
    internal Button redGreenLightButton;
    internal Button babyPhaseButton;
    internal Button loveStoryButton;
    internal Button escapeHeadButton;
    internal Button floorLavaButton;
    internal Button prisonEscapeButton;
    internal Button mountainBallsButton;
    internal Button roomButton;

    public override void Initialize()
    {
        base.Initialize();
        DesignEvent("Load_Main_Menu");
        phase1Button.OnClick.AddListener(LoadPhase1);
        phase2Button.OnClick.AddListener(LoadPhase2);
        redGreenLightButton.OnClick.AddListener(LoadRedGreenLight);
        babyPhaseButton.OnClick.AddListener(LoadBabyPhase);
        loveStoryButton.OnClick.AddListener(LoadLoveStory);
        escapeHeadButton.OnClick.AddListener(LoadEscapeHead);
        floorLavaButton.OnClick.AddListener(LoadFloorLava);
        prisonEscapeButton.OnClick.AddListener(LoadPrison);
        mountainBallsButton.OnClick.AddListener(LoadMountainBalls);
        roomButton.OnClick.AddListener(LoadRoom);
    }

    public void LoadPhase1() => Load("Load_Phase_1", GameStateIdentifierMap.LoadLevelState);

    public void LoadPhase2() => Load("Load_Phase_2", GameStateIdentifierMap.LoadPhaseTwoLevelState);

    public void LoadRedGreenLight() => Load("Load_Red_Green_Light", GameStateIdentifierMap.LoadRedGreenLightState);

    public void LoadBabyPhase() => Load("Load_Baby_Phase", GameStateIdentifierMap.LoadBabyPhaseState);

    public void LoadLoveStory() => Load("Load_Love_Story", 0);

    public void LoadEscapeHead() => Load("Load_Escape_Head", 0);

    public void LoadFloorLava() => Load("Load_Floor_Lava", 0);

    public void LoadPrison() => Load("Load_Prison_Escape", GameStateIdentifierMap.LoadPrisonState);

    public void LoadMountainBalls() => Load("Load_Mountain_Balls", GameStateIdentifierMap.LoadMountainBallsState);

    public void LoadRoom() => Load("Load_Room", GameStateIdentifierMap.LoadRoomState);

    // The command only queues a transition for the machine's next tick, so event and command order within
    // one click is invisible.
    private static void Load(string designEvent, int stateId)
    {
        DesignEvent(designEvent);
        var rateUs = ServiceLocator.Get<Vantor.RateUs.RateUsController>();
        if (rateUs != null) rateUs.InGameScene();
        if (stateId == 0)
            return;
        var machine = ServiceLocator.Get<GameStateMachine>();
        if (machine != null)
            machine.Command(stateId);
    }

    private static void DesignEvent(string name)
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.NewDesignEvent(name);
    }
}
