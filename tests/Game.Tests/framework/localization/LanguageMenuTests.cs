/*
 * Drives the booted game through its language picker by clicking named buttons and reading the
 * labels back. The one test opens the picker, chooses Russian and closes it, stepping the host
 * after each click so the interface can react before it is read. It needs the menu to be up first,
 * with English as the starting language.
 */
using BrantelFramework;
using Engine;
using Engine.Storage;
using Game.Content;
using Game.Tests.Core.States;

namespace Game.Tests.Framework.Localization;

public sealed class LanguageMenuTests
{
    [Fact]
    public void Picking_a_language_in_the_menu_relabels_the_menu_and_remembers_the_choice()
    {
        using var game = new MenuBoot();
        Assert.True(game.RunUntilMenu());
        Assert.Equal("CHOOSE A MODE", game.Ui.ReadText("Title"));
        Assert.Equal("English", game.Ui.Find<UILanguageButton>(LanguageMenu.LanguageButtonName).languageNameMesh.Text);
        var picker = game.Ui.Find(LanguageMenu.LanguageScreenName);
        Assert.False(picker.ActiveInHierarchy);

        game.Ui.Click(LanguageMenu.LanguageButtonName);
        game.Host.Step(2);
        var russian = game.Ui.Find<UILanguageButton>("Language_Russian");
        var english = game.Ui.Find<UILanguageButton>("Language_English");
        Assert.True(english.IsSelected);
        Assert.False(russian.IsSelected);

        game.Ui.Click("Language_Russian");
        game.Host.Step(2);

        // These two buttons were looked up before the click, so the selection has to move between
        // existing buttons.
        Assert.True(russian.IsSelected);
        Assert.False(english.IsSelected);
        Assert.Equal("ВЫБЕРИ РЕЖИМ", game.Ui.ReadText("Title"));
        Assert.Equal("Русский", game.Ui.Find<UILanguageButton>(LanguageMenu.LanguageButtonName).languageNameMesh.Text);
        Assert.Equal("Russian", Prefs.GetString(LocalizationData.ChosenLanguageKey));

        game.Ui.Click(LanguageMenu.CloseButtonName);
        game.Host.Step(2);
        Assert.False(picker.ActiveInHierarchy);
        // A closed picker must also stop covering the menu, so a mode button is tested for reach.
        Assert.True(game.Ui.IsReachable("Phase1Button"));
    }
}
