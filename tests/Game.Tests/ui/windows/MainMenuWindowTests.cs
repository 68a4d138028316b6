/*
 * Clicks each mode button in both menu layouts and checks the analytics event and the state
 * command that follow. Buttons supplies the cases, WindowsRig builds the menu and records events
 * and state changes, and TickMachine lets the state machine carry out a command before the journal
 * is read. Modes without a load state still send their event but must leave the menu in place.
 */
using Game.Core;
using S = Game.Core.GameStateIdentifierMap;

namespace Game.Tests.UI.Windows;

public sealed class MainMenuWindowTests : IDisposable
{
    private readonly WindowsRig rig = new();

    public void Dispose() => rig.Dispose();

    public static TheoryData<int, string, string, string> Buttons()
    {
        var data = new TheoryData<int, string, string, string>();
        // Both layouts get the same ten rows, so a button wired differently in one of them fails
        // under its own layout number.
        foreach (int layout in new[] { WindowIdentifierMap.MainMenu, WindowIdentifierMap.MainMenu_Ver2 })
        {
            data.Add(layout, "Phase1Button", "Load_Phase_1", "LoadLevelState");
            data.Add(layout, "Phase2Button", "Load_Phase_2", "LoadPhaseTwoLevelState");
            data.Add(layout, "RedGreenLightButton", "Load_Red_Green_Light", "LoadRedGreenLightState");
            data.Add(layout, "BabyPhaseButton", "Load_Baby_Phase", "LoadBabyPhaseState");
            data.Add(layout, "PrisonEscapeButton", "Load_Prison_Escape", "LoadPrisonState");
            data.Add(layout, "MountainBallsButton", "Load_Mountain_Balls", "LoadMountainBallsState");
            data.Add(layout, "RoomButton", "Load_Room", "LoadRoomState");
            // A null state marks a mode whose click reports its event but commands no change of
            // state.
            data.Add(layout, "LoveStoryButton", "Load_Love_Story", null);
            data.Add(layout, "EscapeHeadButton", "Load_Escape_Head", null);
            data.Add(layout, "FloorLavaButton", "Load_Floor_Lava", null);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_click_sends_the_mode_event_once_and_commands_the_mode_load_state(int layout, string button, string designEvent, string state)
    {
        var menu = rig.Factory.GetMainMenuWindow(layout);
        // Building the menu sends an event of its own. Checking it before the click lets the later
        // comparison prove that the click added exactly one.
        Assert.Equal(new[] { "Load_Main_Menu" }, rig.Analytics.Events);

        rig.Ui.Click(button);
        rig.TickMachine();

        Assert.Equal(new[] { "Load_Main_Menu", designEvent }, rig.Analytics.Events);
        if (state == null)
        {
            Assert.Empty(rig.Journal);
            Assert.Equal(S.MainManuState, rig.Machine.CurrentStateId);
            // With no state to go to, the button must remain reachable, so the click may not leave
            // the menu blocked.
            Assert.True(rig.Ui.IsReachable(button));
        }
        else
        {
            // The whole journal is compared, so a second command or a detour through another state
            // would fail too.
            Assert.Equal(new[] { "exit MainManuState", "stop MainManuState", "enter " + state + " from MainManuState" }, rig.Journal);
        }
        Assert.True(menu != null);
    }
}
