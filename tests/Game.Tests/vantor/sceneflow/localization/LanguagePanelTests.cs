/*
 * Boots the game through MenuBoot or LanguageBoot, runs it to the menu and drives the language
 * corner by clicks, reading the results back from label texts and the saved preference. Host steps
 * come between an action and its check, because the interface changes as frames run. ToggleText
 * turns a language name into the label currently shown on that language's toggle.
 */
using Engine.Storage;
using Game.Content;
using Game.Tests.Core.States;
using Platform.Device;
using Vantor;

namespace Game.Tests.Vantor.Sceneflow.Localization;

/// <summary>The maker layer's language choice as a player meets it: the menu corner's flag and its sliding panel.</summary>
public class LanguagePanelTests
{
    [Fact]
    public void A_Ukrainian_device_starts_in_Russian_and_the_English_toggle_switches_and_stays_switched()
    {
        // The device language is set before boot because the starting language is chosen while the
        // game starts; Ukrainian gives Russian here.
        using var game = new MenuBoot(new BootOptions { BeforeBoot = () => DeviceInfo.Current.SystemLanguage = "Ukrainian" });
        Assert.True(game.RunUntilMenu());
        game.Host.Step(2);
        Assert.Equal((int)Languages.Language.Russian, Prefs.GetInt(Languages.settings_lang_pref));
        Assert.Equal("Язык: Русский", game.Ui.ReadText(LanguagePanel.CaptionName));
        Assert.Equal("Выберите язык", game.Ui.ReadText(LanguagePanel.TitleName));
        Assert.Equal("Английский", ToggleText(game, "English"));
        Assert.True(game.Ui.CenterOf(LanguagePanel.ToggleName + "English").X > Engine.Screen.Width, "the panel starts out of sight");

        // One second of stepping lets the panel slide in: the toggle's centre moves from beyond
        // the screen width to inside it, where a click can reach it.
        game.Ui.Click(LanguagePanel.ButtonName);
        game.Host.StepSeconds(1f);
        Assert.True(game.Ui.CenterOf(LanguagePanel.ToggleName + "English").X < Engine.Screen.Width);
        Assert.True(game.Ui.IsReachable(LanguagePanel.ToggleName + "English"));
        game.Ui.Click(LanguagePanel.ToggleName + "English");
        game.Host.Step(3);

        Assert.Equal("Language: English", game.Ui.ReadText(LanguagePanel.CaptionName));
        Assert.Equal("Choose a language", game.Ui.ReadText(LanguagePanel.TitleName));
        Assert.Equal("Russian", ToggleText(game, "Russian"));
        Assert.Equal((int)Languages.Language.English, Prefs.GetInt(Languages.settings_lang_pref));

        // The reboot shows that the choice is read from the saved preference rather than worked
        // out again from the device.
        game.Reboot();
        Assert.True(game.RunUntilMenu());
        game.Host.Step(2);
        Assert.Equal("Language: English", game.Ui.ReadText(LanguagePanel.CaptionName));
        Assert.Equal("English", ToggleText(game, "English"));
        Assert.Empty(game.Log.Errors);
    }

    [Fact]
    public void With_English_alone_on_offer_the_language_corner_is_hidden()
    {
        // Russian is requested but not offered, so the language falls back to English, the single
        // entry.
        using var game = LanguageBoot.Start("Russian", s => s.available_languages = LanguageBoot.Offer(Languages.Language.English));
        Assert.True(game.RunUntilMenu());
        Assert.False(game.Ui.Find(LanguagePanel.CornerName).ActiveSelf);
        Assert.Equal(Languages.Language.English, Languages.GetLanguage());
    }

    [Fact]
    public void Opening_the_panel_scrolls_a_long_list_to_the_current_language()
    {
        using var game = LanguageBoot.Start("Spanish", s => s.available_languages = LanguageBoot.Offer(
            Languages.Language.English, Languages.Language.Russian, Languages.Language.German, Languages.Language.French, Languages.Language.Spanish));
        Assert.True(game.RunUntilMenu());
        // The list must start away from zero, or the later check for zero would pass without any
        // scrolling. Spanish is offered last, so showing it needs the far end.
        var scroll = game.Ui.Find<Engine.UI.ScrollRect>("Scroll");
        Assert.True(scroll.VerticalNormalizedPosition > 0.1f);

        game.Ui.Click(LanguagePanel.ButtonName);
        game.Host.Step(2);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        Assert.Equal("Lengua: Española", game.Ui.ReadText(LanguagePanel.CaptionName));
    }

    private static string ToggleText(MenuBoot game, string language)
        => game.Ui.Find(LanguagePanel.ToggleName + language).GetComponentInChildren<Engine.UI.Label>().Text;
}
