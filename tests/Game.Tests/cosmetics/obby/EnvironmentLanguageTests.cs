/*
 * Boots the obby development scene under a chosen system language and checks which language
 * becomes current, then drives the language popup by clicks. Each test builds its own
 * ObbyHelpersGame, whose constructor returns only after the world has loaded, so the assertions
 * see a finished start-up. The current language is read from the localization resource on each
 * access and is therefore looked up again after a reboot.
 */
using BrantelFramework;
using Engine;
using Game.Content;
using Game.Cosmetics.Obby;
using Platform.Analytics;

namespace Game.Tests.Cosmetics.Obby;

/// <summary>The obby start-up's language and mobile flag, and the language popup, on the development scene.</summary>
public sealed class EnvironmentLanguageTests
{
    private static LocalizationData Data => Resources.Load<LocalizationData>(FrameworkAssets.LocalizationDataPath);

    private static string Current => Data.CurrentLanguage.LanguageCode;

    [Theory]
    [InlineData("English", "English", false)]
    [InlineData("Turkish", "Turkish", false)]
    [InlineData("Russian", "Russian", false)]
    [InlineData("German", "English", true)]
    public void Without_a_stored_choice_the_start_takes_the_system_language(string system, string language, bool unmatched)
    {
        // The language is set through beforeBoot because the constructor itself boots the scene,
        // so a later assignment would miss the start-up's choice.
        using var game = new ObbyHelpersGame(beforeBoot: () => Application.SystemLanguage = system);

        Assert.Equal(language, Current);
        // The log entry must equal this text in full, spelling included, and only the German row
        // expects it.
        Assert.Equal(unmatched, game.Boot.Log.Messages.Contains("Requested language not finded in Localization Data"));
        Assert.True(FrameworkAssets.LoadVariable<BoolVariable>(FrameworkAssets.IsMobile).Value);
        Assert.Single(HostedAnalytics.Client.Named(EnvironmentSetter.MobileStartEvent));
    }

    [Fact]
    public void A_language_chosen_in_the_popup_survives_the_next_start()
    {
        using var game = new ObbyHelpersGame(beforeBoot: () => Application.SystemLanguage = "English");
        game.Ui.Click(ObbyHelpersScene.LanguageButtonName);
        var russian = game.Ui.Find<UILanguageButton>("Language_Russian");
        var english = game.Ui.Find<UILanguageButton>("Language_English");
        Assert.True(english.IsSelected);

        game.Ui.Click("Language_Russian");
        Assert.Equal("Russian", Current);
        Assert.True(russian.IsSelected);
        Assert.False(english.IsSelected);
        // A second click on the language already chosen must leave it selected rather than toggle
        // it off.
        game.Ui.Click("Language_Russian");
        Assert.True(russian.IsSelected);
        game.Ui.Click(ObbyHelpersScene.LanguageCloseName);

        game.Reboot();
        Assert.Equal("Russian", Current);
        game.Ui.Click(ObbyHelpersScene.LanguageButtonName);
        Assert.True(game.Ui.Find<UILanguageButton>("Language_Russian").IsSelected);
    }
}
