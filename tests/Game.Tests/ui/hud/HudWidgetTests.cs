/*
 * Tests single HUD widgets on a HudRig, with no round running. Each test gets its own rig, since
 * xUnit creates the class anew for every test and disposes it afterwards. A test adds a template,
 * constructs its view, clicks through the UI driver and steps the host before it reads the result.
 * Booster time needs one thing more: the service is updated by hand through Seconds.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Content;
using Game.Core;
using Game.Gameplay.Player;
using Game.UI.Hud;
using Game.UI.Windows;

namespace Game.Tests.UI.Hud;

public sealed class HudWidgetTests : IDisposable
{
    private readonly HudRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Toggling_the_parts_hider_twice_slides_the_panel_out_by_its_width_and_back_flipping_the_arrow()
    {
        rig.Panel(rig.Body(BodyType.Green));
        var panel = rig.Ui.Find<RectTransform>("Panel");
        var arrow = rig.Ui.Find("Arrow").Transform;
        var start = panel.AnchoredPosition;

        rig.Ui.Click("HideButton");
        // The slide takes time, so the position is read only after 1.2 seconds, when it has come
        // to rest.
        rig.Host.StepSeconds(1.2f);
        Assert.Equal(-panel.Size.X, panel.AnchoredPosition.X, 3);
        // The arrow is flipped by mirroring it: a scale of -1 in X turns it round without a second
        // image.
        Assert.Equal(-1f, arrow.LocalScale.X);

        rig.Ui.Click("HideButton");
        rig.Host.StepSeconds(1.2f);
        Assert.Equal(start.X, panel.AnchoredPosition.X, 3);
        Assert.Equal(1f, arrow.LocalScale.X);
    }

    /// <summary>
    /// Construct must come before the step, so that the view's first frame already has its booster
    /// service.
    /// </summary>
    private RewardedView Booster(RewardedId id)
    {
        var view = rig.Add<RewardedView>(HudTemplates.RewardedPrefix + id);
        view.Construct(rig.Boosters);
        rig.Host.Step();
        return view;
    }

    /// <summary>
    /// Lets the time pass first, then updates the booster service so that it takes in that time,
    /// and steps once more so that the views show the new state.
    /// </summary>
    private void Seconds(float seconds)
    {
        rig.Host.StepSeconds(seconds);
        rig.Boosters.UpdateLocal();
        rig.Host.Step();
    }

    [Fact]
    public void A_new_booster_button_is_free_once_and_drains_its_fill_over_the_cooldown_while_resting()
    {
        var view = Booster(RewardedId.Shield);
        var button = rig.Ui.Find<Button>(HudTemplates.RewardedPrefix + RewardedId.Shield + "/Button");
        var marker = rig.Ui.Find(HudTemplates.RewardedPrefix + RewardedId.Shield + "/AdMarker");
        Assert.True(view.IsFree);
        Assert.False(marker.ActiveSelf);

        rig.Ui.Click(HudTemplates.RewardedPrefix + RewardedId.Shield + "/Button");
        Assert.True(view.Booster.IsActive);
        Assert.False(view.IsFree);
        // The free click must not go near the advertisement path, which would leave this name in
        // the log as the paid click at the end does.
        Assert.False(rig.Windows.Log.Contains("CountdownAdsManager"));
        rig.Host.Step();
        Assert.False(button.Interactable);
        Assert.False(marker.ActiveSelf);
        // Only one frame has passed since the click, so the bar is still nearly full.
        Assert.True(view.progressBar.Fill > 0.95f);

        // The booster runs for about 20 seconds: after 10 the bar is near one half, and the
        // further 10.5 take it just past the end.
        Seconds(10f);
        Assert.InRange(view.progressBar.Fill, 0.45f, 0.55f);

        Seconds(10.5f);
        Assert.False(view.Booster.IsActive);
        Assert.True(button.Interactable);
        Assert.Equal(0f, view.progressBar.Fill);
        Assert.True(marker.ActiveSelf);
        // The view must be back at its normal size once the booster rests.
        Assert.Equal(Vector3.One, view.Transform.LocalScale);

        // Not free any more: this click asks for an advertisement, and there is none to show.
        rig.Ui.Click(HudTemplates.RewardedPrefix + RewardedId.Shield + "/Button");
        Assert.False(view.Booster.IsActive);
        Assert.True(rig.Windows.Log.Contains("No CountdownAdsManager"));
    }

    [Fact]
    public void The_screen_tint_shows_lava_or_water_hides_again_and_refuses_other_kinds()
    {
        var effects = rig.Add<UIEffects>(HudTemplates.Effects);
        var tint = rig.Ui.Find<Image>("Tint");
        Assert.False(effects.IsOn);

        effects.TurnOnEffect(EffectType.Fire);
        Assert.True(effects.IsOn);
        Assert.Equal(effects.lavaColor, tint.Color);
        effects.TurnOnEffect(EffectType.Water);
        Assert.Equal(effects.waterColor, tint.Color);
        effects.TurnOffEffect();
        Assert.False(effects.IsOn);

        // The tint is off when the unknown kind is passed, so IsOn staying false shows that the
        // refused call did not switch it on.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => effects.TurnOnEffect((EffectType)7));
        Assert.Equal("effectType", error.ParamName);
        Assert.False(effects.IsOn);
    }

    [Fact]
    public void A_hint_starts_hidden_and_shows_on_demand()
    {
        var hint = rig.Add<WhatToDoHint>(HudTemplates.WhatToDoHintName);
        Assert.False(rig.Ui.Find(HudTemplates.WhatToDoHintName + "/Text").ActiveSelf);
        hint.ShowHint();
        Assert.True(rig.Ui.Find(HudTemplates.WhatToDoHintName + "/Text").ActiveInHierarchy);
        hint.HideHint();
        Assert.False(rig.Ui.Find(HudTemplates.WhatToDoHintName + "/Text").ActiveSelf);
    }

    [Fact]
    public void The_loading_spinner_turns_while_enabled_and_stops_when_disabled()
    {
        var loading = rig.Add<LoadingScreen>(HudTemplates.Loading);
        var spinner = rig.Ui.Find("Spinner").Transform;
        rig.Host.StepSeconds(1f);
        // The angle after one second serves twice: it must differ from zero, and it must stay the
        // same through a second with the component disabled.
        float turned = spinner.LocalEulerAngles.Z;
        Assert.NotEqual(0f, turned, 1);

        loading.Enabled = false;
        rig.Host.StepSeconds(1f);
        Assert.Equal(turned, spinner.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void An_opener_button_opens_its_window_through_the_window_service_once_per_click()
    {
        var panel = rig.Panel(rig.Body(BodyType.Green));
        var opener = rig.Add<WindowOpener>(HudTemplates.CharacterSelectButton, panel.LeftButtonsParent);
        opener.Construct(rig.Windows.Windows);
        // Constructed twice on purpose: if the second call added another click handler, one click
        // would open two windows and the count below would be 2.
        opener.Construct(rig.Windows.Windows);
        int opened = 0;
        Window.OnAnyWindowOpen += _ => opened++;

        rig.Ui.Click(HudTemplates.CharacterSelectButton);

        Assert.Equal(1, opened);
        Assert.NotNull(rig.Ui.Find("CharacterSelectWindow"));
    }

    [Fact]
    public void The_effect_opener_hands_the_collection_the_episode_gave_it_to_the_effect_menu_it_opens()
    {
        // This opener is made by hand and not from a template, so it needs its window identifier,
        // the window service and the collection before OpenWindow is called.
        var opener = new SceneObject("EffectOpener").AddComponent<EffectWindowOpener>();
        opener.windowIdentifier = Resources.Load<WindowIdentifier>(Game.Content.WindowTemplates.WindowIdentifiersFolder + "/" + nameof(WindowIdentifierMap.GameEffectMenu));
        opener.Construct(rig.Windows.Windows);
        var collection = new GameEffectCollection { Name = "Effects", _effects = new GameEffect[] { new FixedEffect(11, "Speed", 20f) } };
        opener.Init(collection);

        var menu = Assert.IsType<GameEffectMenuWindow>(opener.OpenWindow());

        var row = Assert.Single(menu.EffectViews);
        Assert.Equal(11, row.Id);
        Assert.Equal("Speed", row._nameValueMesh.Text);
        // The effect was never activated and its RemainingTime is 0, so the row shows the full
        // duration: 20 seconds as 00:20.
        Assert.Equal("00:20", row._durationValueMesh.Text);
    }
}
