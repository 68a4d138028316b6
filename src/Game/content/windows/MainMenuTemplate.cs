using System.Numerics;
using Engine;
using Game.UI.Windows.MainMenu;

namespace Game.Content;

/// <summary>The two main-menu layouts; both carry the same ten mode buttons under the same names.</summary>
internal static class MainMenuTemplate
{
    private static readonly (string Name, string Text)[] Modes =
    {
        ("Phase1Button", "EPISODE 1"),
        ("Phase2Button", "EPISODE 2"),
        ("RedGreenLightButton", "RED-GREEN LIGHT"),
        ("BabyPhaseButton", "BABY PHASE"),
        ("PrisonEscapeButton", "PRISON ESCAPE"),
        ("MountainBallsButton", "MOUNTAIN BALLS"),
        ("RoomButton", "ROOM"),
        ("LoveStoryButton", "LOVE STORY"),
        ("EscapeHeadButton", "ESCAPE HEAD"),
        ("FloorLavaButton", "FLOOR IS LAVA"),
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
                var color = i < 7 ? UiBuild.Secondary : UiBuild.Muted;
                buttons[i] = UiBuild.Button(Modes[i].Name, rt, Modes[i].Text, color, position, new Vector2(300f, 90f), 30);
            }
        }
        else
        {
            // Grid layout: five modes a row, the playable ones first and brighter.
            for (int i = 0; i < Modes.Length; i++)
            {
                var position = new Vector2(-480f + (i % 5) * 240f, 110f - (i / 5) * 170f);
                var color = i < 2 ? UiBuild.Primary : i < 7 ? UiBuild.Secondary : UiBuild.Muted;
                buttons[i] = UiBuild.Button(Modes[i].Name, rt, Modes[i].Text, color, position, new Vector2(220f, 140f), 30);
            }
            UiBuild.Label("Hint", rt, "Collect the five parts of your own kind and reach the finish!", 30, new Vector2(0f, -250f), new Vector2(1100f, 60f));
        }
        MenuWidgets.Decorate(rt, buttons);
        LanguageMenu.AddTo(rt);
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
}
