using Engine;
using Game.Tests.Core.States;
using Vantor;

namespace Game.Tests.Vantor.Linker;

/// <summary>The system's toast, panel, screen fader and settings asset come from their content as the placeable forms.</summary>
public sealed class LinkerFormsTests
{
    [Fact]
    public void The_booted_game_places_the_toast_panel_fader_and_settings_forms_and_they_work()
    {
        using var game = new MenuBoot(served: false);
        Assert.True(game.RunUntilMenu());
        // The boot's scene changes went under the fader.
        Assert.IsType<global::Vantor.Linker.ServiceFade>(ServiceFade.Instance);

        var toast = ServiceMessage.Show("hello", 1f);
        Assert.IsType<global::Vantor.Linker.ServiceMessage>(toast);
        Assert.Equal("hello", toast.message.Text);
        game.Host.StepSeconds(1.5f);
        Assert.False(toast.SceneObject.ActiveSelf, "the toast stayed up");

        var panel = WarningPanel.Show("careful", false, true);
        Assert.IsType<global::Vantor.Linker.WarningPanel>(panel);
        Assert.Same(panel, WarningPanel.Instance);
        Assert.Equal("careful", panel.warning_text.Text);
        panel.HideMessage();
        game.Host.StepSeconds(1f);
        Assert.False(WarningPanel.IsShown);

        Assert.IsType<global::Vantor.Linker.ProjectSettingsContainer>(VantorSettings.settings);
        // There is no editor in the game: its settings stay unset.
        Assert.Null(EditorVantorSettings.settings);
    }
}
