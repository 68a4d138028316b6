/*
 * Builds a round's HUD with UIFactory on top of a booted game and checks where the pieces hang,
 * what they are wired to, and how they go away. BuildRoundHud is the common start: it waits for
 * the menu, clears its UI, creates the level and the player, and then makes the HUD piece by
 * piece. The tests reach the results through the UIFactory properties, the ServiceLocator and
 * searches of the scene. Remote config strings given to MenuBoot switch the quests and the
 * leaderboard on or off.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;
using Game.QuestsModule;
using Game.QuestsModule.Buttons;
using Game.Tests.Core.States;
using Game.UI.Hud;

namespace Game.Tests.Core.UI;

public sealed class UIFactoryHudTests
{
    private const string QuestsOn = """{"DailyTasks":{"version":"","value":true,"customJsonParam":""}}""";
    private const string QuestsOff = """{"DailyTasks":{"version":"","value":false,"customJsonParam":""}}""";

    /// <summary>Leaves the menu's UI and builds a main-mode round's HUD the way its load state does.</summary>
    private static UIFactory BuildRoundHud(MenuBoot boot)
    {
        Assert.True(boot.RunUntilMenu(), "the main menu never came up");
        var ui = ServiceLocator.Get<UIFactory>();
        var game = ServiceLocator.Get<GameFactory>();
        // The host steps after the cleanup let the old menu objects disappear before the new ones
        // are made, so later searches of the scene find only the round's pieces.
        ui.Cleanup();
        boot.Host.Step(2);
        // The level and the player come before the UI, as they do for a real round, since HUD
        // pieces such as the body parts scheme follow the player.
        game.CreatePhase1Level();
        game.CreatePlayer(BodyType.Green);
        ui.CreateUIRoot();
        ui.CreateUIEffects();
        ui.CreateBodyPartsScheme();
        ui.CreateCharacterSelectButton();
        ui.CreateHomeButton();
        ui.CreateInputUI();
        ui.CreateIconsForMainMode();
        ui.CreateWhatToDoHint();
        ui.TryCreateDailyQuestButton();
        boot.Host.Step(2);
        return ui;
    }

    /// <summary>
    /// Walks up from the component's own transform through its parents, so a component on the
    /// ancestor itself counts as under it. A null on either side gives false, which makes a piece
    /// that was not created fail the test instead of throwing.
    /// </summary>
    private static bool Under(SceneComponent component, Transform ancestor)
    {
        if (component == null || ancestor == null)
            return false;
        for (var t = component.Transform; t != null; t = t.Parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    [Fact]
    public void A_rounds_hud_is_built_under_the_root_and_wired_to_its_collaborators()
    {
        using var boot = new MenuBoot();
        var ui = BuildRoundHud(boot);
        var root = ui.UIRoot.Transform;
        var game = ServiceLocator.Get<GameFactory>();

        Assert.True(Under(ui.UIEffects, root));
        var scheme = Assert.IsType<BodyPartsUIView>(ui.BodyPartsScheme);
        Assert.True(Under(scheme, root));

        // The scheme follows the player's body: a whole body makes every drop button usable.
        Assert.All(scheme.dropButtons, pair => Assert.False(pair.Value.Interactable));
        game.AttachFullBody(BodyType.Green);
        Assert.All(scheme.dropButtons, pair => Assert.True(pair.Value.Interactable));

        var characterSelect = root.SceneObject.GetComponentsInChildren<WindowOpener>(true);
        Assert.Contains(characterSelect, o => o.Transform.Parent == scheme.LeftButtonsParent);

        var input = ServiceLocator.Get<WebInputService>();
        Assert.True(Under(ui.MobButtons, root));
        // Compares the references themselves: the input service must hold the very object the
        // factory made, not another one of the same type.
        Assert.True(ReferenceEquals(ui.MobButtons, input.MobileButtons));
        Assert.True(ui.UIVirtualJoystick != null && ui.UIVirtualJoystick.Transform.IsChildOf(ui.InputUi.Transform));

        // Every booster button sits in the right-hand panel with its booster taken from the service.
        var boosters = root.SceneObject.GetComponentsInChildren<RewardedView>(true);
        Assert.Equal(4, boosters.Length);
        Assert.All(boosters, view => Assert.NotNull(view.Booster));
        // Four different ids among four views mean that no two buttons offer the same booster.
        Assert.Equal(4, new HashSet<RewardedId>(Array.ConvertAll(boosters, v => v.Booster.Id)).Count);
        Assert.NotNull(root.SceneObject.GetComponentInChildren<WhatToDoHint>(true));
        Assert.Empty(boot.Log.Errors);
    }

    [Fact]
    public void The_on_screen_jump_and_ability_buttons_press_the_input_services_buttons()
    {
        using var boot = new MenuBoot();
        var ui = BuildRoundHud(boot);
        var input = ServiceLocator.Get<WebInputService>();
        // Both buttons must be up first, or the checks at the end would prove nothing about the
        // clicks.
        Assert.False(input.JumpButton.IsPressedThisFrame);
        Assert.False(input.AbilityButton.IsPressedThisFrame);

        ui.MobButtons.JumpButton.OnClick.Invoke();
        ui.MobButtons.AbilityButton.MyButton.OnClick.Invoke();
        // The press is read per frame, so one step is needed before it shows, and a longer wait
        // could miss it.
        boot.Host.Step(1);

        Assert.True(input.JumpButton.IsPressedThisFrame);
        Assert.True(input.AbilityButton.IsPressedThisFrame);
    }

    [Fact]
    public void Cleanup_removes_every_hud_piece_and_the_next_screen_makes_them_again()
    {
        using var boot = new MenuBoot();
        var ui = BuildRoundHud(boot);
        var scheme = ui.BodyPartsScheme;
        var buttons = ui.MobButtons;

        ui.Cleanup();
        boot.Host.Step(2);

        // The variables still refer to the old pieces; they equal null because the engine treats
        // destroyed objects that way.
        Assert.True(scheme == null);
        Assert.True(buttons == null);
        Assert.Empty(EngineObject.FindObjectsOfType<RewardedView>());
        Assert.Empty(EngineObject.FindObjectsOfType<UIEffects>());
        Assert.Empty(EngineObject.FindObjectsOfType<WhatToDoHint>());

        ui.CreateUIRoot();
        // Called twice on purpose: each call must add its own view under the new root, so two are
        // expected and none may be left from the old HUD.
        ui.CreateHintRewarded();
        ui.CreateHintRewarded();
        Assert.Equal(2, ui.UIRoot.GetComponentsInChildren<RewardedView>(true).Length);
        Assert.Empty(boot.Log.Errors);
    }

    /// <summary>
    /// Without a remote config the quests count as on, so the null row expects the button just as
    /// QuestsOn does. QuestsOff must leave no button at all.
    /// </summary>
    [Theory]
    [InlineData(QuestsOff, false)]
    [InlineData(null, true)]
    [InlineData(QuestsOn, true)]
    public void The_daily_quests_button_joins_the_left_buttons_only_while_quests_run(string remote, bool expected)
    {
        using var boot = new MenuBoot(remote);
        var ui = BuildRoundHud(boot);
        var controller = DailyQuestsController.Instance;
        Assert.Equal(expected, controller != null && controller.IsActive);

        var button = EngineObject.FindObjectOfType<DailyQuestButton>();

        // Uses the engine's comparison with null, and the parent is looked at only when a button
        // is expected, since there is nothing to read it from otherwise.
        Assert.Equal(expected, button != null);
        if (expected)
            Assert.Equal(ui.BodyPartsScheme.LeftButtonsParent, button.Transform.Parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_has_a_leaderboard_ui_only_with_the_flag_on_and_a_leaderboard_built(bool flag)
    {
        // Builds the same JSON shape as the quest constants, with the flag written in lower case
        // because JSON does not accept the "True" that a C# bool prints.
        var remote = "{\"LeaderboardPopup\":{\"version\":\"\",\"value\":" + (flag ? "true" : "false") + ",\"customJsonParam\":\"\"}}";
        using var boot = new MenuBoot(remote);
        var ui = BuildRoundHud(boot);
        // The window comes only with its template in the content.
        bool built = ui.UIStaticFactory.LeaderboardUIPrefab != null;

        var leaderboard = ui.LeaderboardUI();

        // Both conditions are needed: with the flag on but no prefab the result is still null.
        // Whenever it is null, a warning that mentions the leaderboard must be in the log.
        Assert.Equal(flag && built, leaderboard != null);
        if (leaderboard == null)
            Assert.Contains(boot.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("leaderboard", StringComparison.OrdinalIgnoreCase));
    }
}
