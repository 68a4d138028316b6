using System.Numerics;
using Engine;
using Game.Core;
using Game.UI.Windows.MainMenu;

namespace Game.Content;

/// <summary>
/// The two main-menu layouts; both carry the same ten mode buttons and the same row of side-mode buttons
/// under the same names. A button is coloured by whether its mode can start, and a press on one that cannot
/// brings up the notice. A side-mode button switches to its world's scene once the build holds it.
/// </summary>
internal static class MainMenuTemplate
{
    public const string NoticeName = "ComingSoonNotice";
    public const string NoticeTerm = "Menu/ComingSoon";

    // Under the mode buttons and above the advertisement banner that the bottom edge may carry.
    private static readonly Vector2 GridNoticePosition = new(0f, -240f);
    private static readonly Vector2 LobbyNoticePosition = new(0f, -324f);

    // Each mode's load state, the one the menu window commands; 0 for a mode that has none.
    private static readonly (string Name, string Text, int State)[] Modes =
    {
        ("Phase1Button", "EPISODE 1", GameStateIdentifierMap.LoadLevelState),
        ("Phase2Button", "EPISODE 2", GameStateIdentifierMap.LoadPhaseTwoLevelState),
        ("RedGreenLightButton", "RED-GREEN LIGHT", GameStateIdentifierMap.LoadRedGreenLightState),
        ("BabyPhaseButton", "BABY PHASE", GameStateIdentifierMap.LoadBabyPhaseState),
        ("PrisonEscapeButton", "PRISON ESCAPE", GameStateIdentifierMap.LoadPrisonState),
        ("MountainBallsButton", "MOUNTAIN BALLS", GameStateIdentifierMap.LoadMountainBallsState),
        ("RoomButton", "ROOM", GameStateIdentifierMap.LoadRoomState),
        ("LoveStoryButton", "LOVE STORY", 0),
        ("EscapeHeadButton", "ESCAPE HEAD", 0),
        ("FloorLavaButton", "FLOOR IS LAVA", 0),
    };

    // The side modes have worlds of their own: their buttons switch scenes instead of commanding the machine.
    internal static readonly (string Name, string Text, string Scene)[] SideModes =
    {
        ("ParkourButton", "PARKOUR", "ParkourScene"),
        ("ColorTowerButton", "COLOR TOWER", "ColorTowerScene"),
        ("ColorFinishButton", "COLOR FINISH", "ColorFinishScene"),
        ("CorralButton", "CORRAL", nameof(Vantor.Scenes.BootstrapScene)),
    };

    public static SceneObject Build(string name, bool secondLayout)
    {
        var rt = UiBuild.WindowRoot(name, out var so);
        var window = so.AddComponent<MainMenuWindow>();
        var title = UiBuild.Label("Title", rt, "CHOOSE A MODE", 64, new Vector2(0f, 290f), new Vector2(900f, 90f));
        LanguageMenu.Localize(title, LanguageMenu.TitleTerm);
        var buttons = new Engine.UI.Button[Modes.Length];
        if (secondLayout)
        {
            // Lobby layout: the two episodes as large cards on the left, every other mode in a column grid on the right.
            buttons[0] = UiBuild.Button(Modes[0].Name, rt, Modes[0].Text, UiBuild.Primary, new Vector2(-400f, 90f), new Vector2(400f, 200f), 48);
            buttons[1] = UiBuild.Button(Modes[1].Name, rt, Modes[1].Text, UiBuild.Secondary, new Vector2(-400f, -140f), new Vector2(400f, 200f), 48);
            for (int i = 2; i < Modes.Length; i++)
            {
                int k = i - 2;
                var position = new Vector2(k % 2 == 0 ? 70f : 390f, 150f - (k / 2) * 110f);
                buttons[i] = UiBuild.Button(Modes[i].Name, rt, Modes[i].Text, UiBuild.Muted, position, new Vector2(300f, 90f), 30);
            }
        }
        else
        {
            // Grid layout: five modes a row, the episodes first.
            for (int i = 0; i < Modes.Length; i++)
            {
                var position = new Vector2(-480f + (i % 5) * 240f, 110f - (i / 5) * 170f);
                buttons[i] = UiBuild.Button(Modes[i].Name, rt, Modes[i].Text, UiBuild.Muted, position, new Vector2(220f, 140f), 30);
            }
            UiBuild.Label("Hint", rt, "Collect the five parts of your own kind and reach the finish!", 30, new Vector2(0f, -290f), new Vector2(1100f, 50f));
        }
        var notice = BuildNotice(rt, secondLayout ? LobbyNoticePosition : GridNoticePosition);
        var sideButtons = new Engine.UI.Button[SideModes.Length];
        for (int i = 0; i < SideModes.Length; i++)
        {
            var position = secondLayout ? new Vector2(-450f + i * 300f, -268f) : new Vector2(-360f + i * 240f, -170f);
            var size = secondLayout ? new Vector2(280f, 48f) : new Vector2(220f, 64f);
            sideButtons[i] = UiBuild.Button(SideModes[i].Name, rt, SideModes[i].Text, UiBuild.Muted, position, size, 26);
            var goTo = sideButtons[i].SceneObject.AddComponent<Vantor.GoToSceneButton>();
            goTo.safeTarget = SideModes[i].Scene;
            var availability = sideButtons[i].SceneObject.AddComponent<ModeButtonAvailability>();
            availability.button = sideButtons[i];
            availability.image = sideButtons[i].GetComponent<Engine.UI.Image>();
            availability.sceneButton = goTo;
            availability.notice = notice;
            availability.playableColor = UiBuild.Secondary;
            availability.unavailableColor = UiBuild.Unavailable;
            sideButtons[i].SceneObject.AddComponent<TapTweenEffect>();
        }
        for (int i = 0; i < Modes.Length; i++)
        {
            var availability = buttons[i].SceneObject.AddComponent<ModeButtonAvailability>();
            availability.button = buttons[i];
            availability.image = buttons[i].GetComponent<Engine.UI.Image>();
            availability.stateId = Modes[i].State;
            availability.notice = notice;
            availability.playableColor = UiBuild.Primary;
            availability.unavailableColor = UiBuild.Unavailable;
        }
        MenuWidgets.Decorate(rt, buttons);
        LanguageMenu.AddTo(rt);
        LanguagePanel.AddTo(rt);
        SoundMenu.AddTo(rt);
        HiddenMenuContent.AddSpot(rt);
        MenuLinks.AddTo(rt);
        var scenes = so.AddComponent<ScenesController>();
        scenes.sceneButtons.Add(new SceneButton { sceneType = SceneType.Prison, sceneButton = buttons[4].SceneObject });
        scenes.sceneButtons.Add(new SceneButton { sceneType = SceneType.MountainBalls, sceneButton = buttons[5].SceneObject });
        scenes.sceneButtons.Add(new SceneButton { sceneType = SceneType.Room, sceneButton = buttons[6].SceneObject });
        window.phase1Button = buttons[0];
        window.phase2Button = buttons[1];
        window.redGreenLightButton = buttons[2];
        window.babyPhaseButton = buttons[3];
        window.prisonEscapeButton = buttons[4];
        window.mountainBallsButton = buttons[5];
        window.roomButton = buttons[6];
        window.loveStoryButton = buttons[7];
        window.escapeHeadButton = buttons[8];
        window.floorLavaButton = buttons[9];
        return so;
    }

    private static MenuNotice BuildNotice(Engine.UI.RectTransform window, Vector2 position)
    {
        var panel = UiBuild.Panel(NoticeName, window, position, new Vector2(560f, 56f));
        panel.GetComponent<Engine.UI.Image>().RaycastTarget = false;
        var text = UiBuild.Label("Text", panel, "This mode is coming soon!", 30, Vector2.Zero, new Vector2(520f, 48f));
        text.Color = new Engine.Color(1f, 0.85f, 0.35f);
        LanguageMenu.Localize(text, NoticeTerm);
        panel.SceneObject.SetActive(false);
        return panel.AddComponent<MenuNotice>();
    }
}
