/*
 * Drives the corral's settings popup by clicking through the HUD and checks three results: the
 * signals it fires, the audio groups it mutes and the values it stores. Open clicks the settings
 * button and returns the panel, while Heard records the bus signals as short strings so that their
 * order can be compared. Opening and closing are animated, so tests step the host about a second
 * before using the popup's controls or relying on it being closed.
 */
using Engine;
using Engine.Injection;
using Engine.UI;
using Game.Content;
using Game.Scripts.Signals;
using Game.Scripts.UI;
using Vantor;
using SettingsPanel = Game.Scripts.UI.SettingsPanel;

namespace Game.Tests.Modes.Corral;

/// <summary>The corral settings popup opened from the HUD: its announcements, its switches and what they leave for the next start.</summary>
public class CorralPopupTests
{
    /// <summary>What the popups announced on the world's bus, in order.</summary>
    private sealed class Heard
    {
        public readonly List<string> Said = new();

        /// <summary>
        /// Signals fired before this subscription are missed, so the recorder has to be built
        /// before the popup is opened.
        /// </summary>
        public Heard(SignalBus bus)
        {
            bus.Subscribe<HideUiSignal>(s => Said.Add("hide " + s.IsHide));
            bus.Subscribe<LockCameraSignal>(s => Said.Add("lock " + s.IsInteractable));
            bus.Subscribe<OpenPanelSignal>(s => Said.Add("open " + s.IsOpen));
        }
    }

    /// <summary>
    /// The click comes first because the panel is then looked up in the scene. The animation has
    /// not run yet when this returns, so callers step the host before touching the controls.
    /// </summary>
    private static SettingsPanel Open(CorralBase world)
    {
        world.World.Game.Ui.Click(CorralHudContent.SettingsButtonName);
        return EngineObject.FindObjectOfType<SettingsPanel>();
    }

    [Fact]
    public void The_settings_popup_announces_its_opening_at_once_and_its_closing_only_after_the_animation()
    {
        using var world = new CorralBase();
        var heard = new Heard(world.World.Resolve<SignalBus>());
        var panel = Open(world);
        Assert.Equal(new[] { "hide True", "lock True", "open True" }, heard.Said);
        world.Host.StepSeconds(1f);
        Assert.Equal(1f, panel.animations.panel.Transform.LocalScale.X, 3);
        Assert.True(world.World.Game.Ui.IsReachable(SettingPanelTemplate.SoundToggleName));

        heard.Said.Clear();
        world.World.Game.Ui.Click(SettingPanelTemplate.CancelName);
        // At 0.4 seconds the closing animation is still running and nothing may be announced. By 1
        // second all three signals have to be out, so listeners do not bring the HUD and camera
        // back under a visible popup.
        world.Host.StepSeconds(0.4f);
        Assert.Empty(heard.Said);
        world.Host.StepSeconds(0.6f);
        Assert.Equal(new[] { "hide False", "lock False", "open False" }, heard.Said);
        // Hiding shrinks the panel to scale zero and leaves its object active, so the active flag
        // does not tell whether the popup is open.
        Assert.Equal(0f, panel.animations.panel.Transform.LocalScale.X, 3);
        Assert.True(panel.SceneObject.ActiveSelf, "a hidden popup stays active");
        Assert.False(world.World.Game.Ui.IsReachable(SettingPanelTemplate.SoundToggleName));

        heard.Said.Clear();
        // The fast pair runs without a single host step, so its six signals have to be fired
        // inside the calls themselves.
        panel.FastShow();
        panel.FastHide();
        Assert.Equal(new[] { "hide True", "lock True", "open True", "hide False", "lock False", "open False" }, heard.Said);
    }

    [Fact]
    public void A_popup_that_keeps_the_hud_still_locks_the_camera_and_the_settings_panel_is_made_once()
    {
        using var world = new CorralBase();
        var heard = new Heard(world.World.Resolve<SignalBus>());
        var panel = Open(world);
        world.Host.StepSeconds(1f);
        world.World.Game.Ui.Click(SettingPanelTemplate.CancelName);
        world.Host.StepSeconds(1.2f);
        // With this flag off, opening drops the hide signal but still sends the lock and open
        // ones.
        panel.hideUiAfterShow = false;
        heard.Said.Clear();

        Assert.Same(panel, Open(world));
        Assert.Equal(new[] { "lock True", "open True" }, heard.Said);
        Assert.Single(EngineObject.FindObjectsOfType<SettingsPanel>());
    }

    [Fact]
    public void Sound_switched_off_mutes_the_effects_at_once_and_still_shows_off_and_muted_after_a_restart()
    {
        using var world = new CorralBase();
        Open(world);
        world.Host.StepSeconds(1f);
        world.World.Game.Ui.Click(SettingPanelTemplate.SoundToggleName);
        // The sound switch covers effects and voices together, while music stays outside it.
        Assert.True(AudioController.Container(StreamGroup.FX).IsMuted());
        Assert.True(AudioController.Container(StreamGroup.VOICE).IsMuted());
        Assert.False(AudioController.Container(StreamGroup.MUSIC).IsMuted());
        Assert.Contains("\"Sound\":false", world.World.SavedText);

        world.Reboot();
        // Checked before the popup is opened again, so the mute has to come from the restart
        // itself and not from the panel applying its switch.
        Assert.True(AudioController.Container(StreamGroup.FX).IsMuted(), "the effects are heard again after a restart");
        var panel = Open(world);
        world.Host.StepSeconds(1f);
        var toggle = world.World.Game.Ui.Find<AudioSettings>(SettingPanelTemplate.SoundToggleName);
        Assert.False(toggle.IsOn);
        Assert.Same(SettingPanelTemplate.Off, ((Image)toggle.button.TargetGraphic).Sprite);

        world.World.Game.Ui.Click(SettingPanelTemplate.SoundToggleName);
        Assert.False(AudioController.Container(StreamGroup.FX).IsMuted());
        Assert.Same(SettingPanelTemplate.On, ((Image)toggle.button.TargetGraphic).Sprite);
    }

    [Fact]
    public void The_sensitivity_slider_applies_its_value_only_once_the_popup_has_hidden()
    {
        using var world = new CorralBase();
        Open(world);
        world.Host.StepSeconds(1f);
        // Moving the slider while the popup is open must leave the camera at its multiplier of 1;
        // 1.5 reaches both the camera and the stored preference after the closing animation.
        world.World.Game.Ui.Find<Slider>(SettingPanelTemplate.SensitivityName).Value = 1.5f;
        world.Host.Step(5);
        Assert.Equal(1f, CorralCameraTests.Camera.CameraSpeedMultiplier);

        world.World.Game.Ui.Click(SettingPanelTemplate.CancelName);
        world.Host.StepSeconds(1.2f);
        Assert.Equal(1.5f, CorralCameraTests.Camera.CameraSpeedMultiplier);
        Assert.Equal(1.5f, Engine.Storage.Prefs.GetFloat("CameraSensitivity"));
    }
}
