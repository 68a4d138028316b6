/*
 * Checks that the ScriptLocalization terms follow the language set on TermLocalization.Current.
 * The test runner creates a new instance of the class for each case, so each one gets a fresh
 * HudTestGame and disposes it afterwards, and a language chosen in one case is not carried over
 * through that game.
 */
using BrantelFramework;
using Game.Gameplay.Player;
using Game.Tests.Core.Hud;

namespace Game.Tests.Gameplay.Player.Localization;

public sealed class ScriptLocalizationTests : IDisposable
{
    private readonly HudTestGame game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("English", "Take", "Your")]
    [InlineData("Russian", "Взять", "Твоя")]
    [InlineData("Turkish", "Al", "Senin")]
    public void Terms_read_the_current_language_at_every_access(string language, string take, string your)
    {
        // Read before any language is chosen: a fresh game starts in English, and the later reads
        // show that this first text is not cached.
        Assert.Equal("Take", ScriptLocalization.Take);

        TermLocalization.Current.CurrentLanguage = language;

        Assert.Equal(take, ScriptLocalization.Take);
        Assert.Equal(your, ScriptLocalization.Your);
    }

    [Fact]
    public void Every_term_has_a_text_of_its_own_in_every_language()
    {
        foreach (var language in new[] { "English", "Russian", "Turkish" })
        {
            TermLocalization.Current.CurrentLanguage = language;
            var texts = new[]
            {
                ScriptLocalization.tsunami_warning, ScriptLocalization.Up_Lava_warning, ScriptLocalization.Tornado_warning, ScriptLocalization.MrSoot_warning,
                ScriptLocalization.BODY, ScriptLocalization.LeftHand, ScriptLocalization.LeftLeg, ScriptLocalization.RightHand, ScriptLocalization.RightLeg,
                ScriptLocalization.Take, ScriptLocalization.Change, ScriptLocalization.Other, ScriptLocalization.Your,
            };
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t)));
            // Uniqueness is checked within one language, so a term that shows another term's text
            // fails, while two languages may share a word.
            Assert.Equal(texts.Length, texts.Distinct().Count());
        }
    }
}
