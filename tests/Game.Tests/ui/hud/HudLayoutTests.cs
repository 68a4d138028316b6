using Engine;
using Game.Core;
using Game.Gameplay.World;
using Game.Tests.Gameplay.Player.Death;
using Game.UI.Hud;
using Game.UI.Windows;

namespace Game.Tests.UI.Hud;

/// <summary>
/// The round's HUD and every window the round opens, laid out at the window's size and at a smaller
/// one of the same shape: no two controls overlap, no text runs over a control or other text, nothing
/// leaves the screen, and an open window keeps the HUD's controls from the pointer.
/// </summary>
public class HudLayoutTests
{
    public static readonly TheoryData<int, int> Sizes = new() { { 1280, 720 }, { 960, 540 } };

    // Every window the round's openers, its end and its offers can bring up.
    private static readonly int[] RoundWindows =
    {
        WindowIdentifierMap.CharacterSelect, WindowIdentifierMap.ExitConfirm, WindowIdentifierMap.LoseWindow,
        WindowIdentifierMap.InDevelopment, WindowIdentifierMap.RewardWindowID, WindowIdentifierMap.TicketBonusWindow,
        WindowIdentifierMap.ChangeFizzet, WindowIdentifierMap.TrailShop,
    };

    private const string LeaderboardOn = "\"LeaderboardPopup\":{\"version\":\"\",\"value\":true,\"customJsonParam\":\"\"}";

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_round_and_its_windows_keep_every_element_apart_and_on_the_screen(int width, int height)
    {
        // Without the shipped values, whose bots would take the parts the test collects for the win.
        using var round = new RoundPlay(beforeClick: () => SetScreen(width, height), served: false, remoteConfigJson: "{" + Quests.QuestsGame.GateOn + "," + LeaderboardOn + "}");
        var hud = ScreenLayout.Read(round.Host);
        Assert.Contains("JumpButton", hud.Controls(ScreenLayout.HudLayer));
        Assert.Contains("CharacterSelectButton", hud.Controls(ScreenLayout.HudLayer));
        Assert.Contains(Game.Content.DailyQuestButtonTemplate.Name, hud.Controls(ScreenLayout.HudLayer));
        Assert.Contains(Game.Content.LeaderboardTemplates.Button, hud.Controls(ScreenLayout.HudLayer));
        AssertClean(hud, ScreenLayout.HudLayer, "the round's start");

        // The pick-up button comes up beside a part on the ground.
        var start = round.PlayerAt;
        var part = round.OwnPartsOnGround()[0];
        round.Teleport(part.Transform.Position + new System.Numerics.Vector3(0f, 0.1f, 0f));
        Assert.True(round.Host.RunUntil(() => part.IsPopUpViewShow, 60));
        round.Host.Step(2);
        hud = ScreenLayout.Read(round.Host);
        Assert.Contains("PickUpButton", hud.Controls(ScreenLayout.HudLayer));
        AssertClean(hud, ScreenLayout.HudLayer, "a part at hand");
        // At the finish without a whole body the hint says what to do.
        round.Teleport(Game.Content.Phase1Level.Finish + new System.Numerics.Vector3(0f, 0.4f, 0f));
        Assert.True(round.Host.RunUntil(() => round.Game.Ui.Find(Game.Content.HudTemplates.WhatToDoHintName + "/Text").ActiveInHierarchy, 60), "no hint at the finish");
        AssertClean(ScreenLayout.Read(round.Host), ScreenLayout.HudLayer, "the hint at the finish");
        round.Teleport(start);

        // The cataclysm banner at the height of its pulse.
        var banner = ServiceLocator.Get<UIFactory>().UIRoot.GetComponentInChildren<CataclysmUIView>();
        Assert.True(round.Host.RunUntil(() => banner.IsShowing && banner.warningText.Transform.LocalScale.X > 1.39f, 60 * 90), "no cataclysm warning");
        AssertClean(ScreenLayout.Read(round.Host), ScreenLayout.HudLayer, "the cataclysm banner");

        Assert.True(round.MeetNextCataclysm(), "no cataclysm reached the player");
        round.Host.Step(2);
        AssertWindow(round, "DeathPanelManager");
        // The panel comes up unasked while the player is pressing the controls: a press meant for one
        // of them must not land on its buttons.
        var clashes = ScreenLayout.Read(round.Host).ControlsOver("DeathPanelManager", ScreenLayout.HudLayer);
        Assert.True(clashes.Count == 0, "the death panel:\n" + string.Join("\n", clashes));
        round.Game.Ui.Click("CloseButton");
        round.Host.StepSeconds(1f);

        round.Game.Ui.Click(Game.Content.DailyQuestButtonTemplate.Name);
        round.Host.Step(2);
        AssertWindow(round, Game.Content.DailyQuestsWindowTemplate.WindowName);
        round.Game.Ui.Click(Game.Content.DailyQuestsWindowTemplate.WindowName + "/Panel/CloseButton");
        round.Host.Step(2);

        round.Game.Ui.Click(Game.Content.LeaderboardTemplates.Button);
        round.Host.Step(2);
        AssertWindow(round, Game.Content.LeaderboardTemplates.Window);
        round.Game.Ui.Click(Game.Content.LeaderboardTemplates.Window + "/Container/Panel/CloseButton");
        round.Host.Step(2);

        var windows = ServiceLocator.Get<WindowService>();
        foreach (int id in RoundWindows)
        {
            var window = windows.OpenWindow(id);
            Assert.True(window != null, "no window for " + id);
            round.Host.Step(2);
            AssertWindow(round, window.Name);
            window.Close();
            round.Host.Step(2);
        }

        Assert.True(round.CollectWholeBody(), "could not collect a whole body");
        round.Teleport(Game.Content.Phase1Level.Finish + new System.Numerics.Vector3(0f, 0.4f, 0f));
        Assert.True(round.Host.RunUntil(() => round.Game.Machine.CurrentStateId == GameStateIdentifierMap.PhaseOneVictoryState, 30));
        round.Host.Step(3);
        AssertWindow(round, "WinWindow");
    }

    private static void SetScreen(int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
    }

    // A window is judged on its own and must take the pointer from every HUD control it covers.
    private static void AssertWindow(RoundPlay round, string layer)
    {
        var layout = ScreenLayout.Read(round.Host);
        Assert.NotEmpty(layout.Controls(layer));
        AssertClean(layout, layer, layer);
        foreach (var (name, centre) in layout.ControlCentres(ScreenLayout.HudLayer))
        {
            var hit = round.Game.Ui.HitAt(centre);
            Assert.True(hit != null && InLayer(hit, layer), $"{name} takes the pointer through {layer} (hit: {(hit == null ? "nothing" : hit.Name)})");
        }
    }

    private static bool InLayer(SceneObject so, string layer)
    {
        for (var t = so.Transform; !ReferenceEquals(t, null); t = t.Parent)
            if (t.SceneObject.Name == layer) return true;
        return false;
    }

    private static void AssertClean(ScreenLayout layout, string layer, string moment)
    {
        var problems = layout.Problems(layer);
        Assert.True(problems.Count == 0, $"{moment} at {Screen.Width}x{Screen.Height}:\n" + string.Join("\n", problems));
    }
}
