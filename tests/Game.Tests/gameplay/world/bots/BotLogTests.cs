/*
 * Checks through the game's log that bots dying and returning leave no lines of their own until
 * their debug flag is set. The test plays two cataclysms in one game: the first with the flag off,
 * the second with it on and the log cleared in between. The helpers read progress from the log
 * too, so they depend on the exact wording of the manager's "Cataclysm ended." line, which is
 * written in both cases.
 */
using Engine;
using Game.Gameplay.World;
using Game.Gameplay.World.Bots;
using Game.Tests.Core.States;

namespace Game.Tests.Gameplay.World.Bots;

public class BotLogTests
{
    /// <summary>
    /// Fragments searched for anywhere in a message, so the text around them does not matter.
    /// </summary>
    private static readonly string[] PerBotLines =
    {
        "[BotDeath]", "SET_ABILITY", "[ChillBotsManager] Bot registered for respawn",
    };

    [Fact]
    public void Bots_dying_and_coming_back_stay_out_of_the_log_unless_their_debug_switch_is_on()
    {
        using var game = MenuBoot.StartEpisodeOne();
        Assert.True(RunThroughCataclysm(game), "no cataclysm ended");
        // Without a death the absence of per-bot lines would prove nothing.
        Assert.True(BotsToRespawn(game) > 0, "the cataclysm killed no bot");
        foreach (var line in PerBotLines)
            Assert.DoesNotContain(game.Log.Messages, m => m.Contains(line, StringComparison.Ordinal));

        // The switch on the bot's follow actor, as a developer sets it on the template to watch bots,
        // here on the bots that came back after the first cataclysm.
        Assert.True(game.Host.RunUntil(() => game.Log.Contains("[ChillBotsManager] Respawn complete!"), 60 * 10), "the bots never came back");
        game.Host.Step(2);
        foreach (var bot in EngineObject.FindObjectsOfType<ParkourFollowBot>())
            bot.debug = true;
        // Clearing drops the first cataclysm's lines, so the death count and the asserts below see
        // only the second one.
        game.Log.Clear();
        Assert.True(RunThroughCataclysm(game), "no second cataclysm ended");
        Assert.True(BotsToRespawn(game) > 0, "the second cataclysm killed no bot");
        Assert.Contains(game.Log.Messages, m => m == "[BotDeath] Bot hit by cataclysm!");
        Assert.Contains(game.Log.Messages, m => m.StartsWith("[ChillBotsManager] Bot registered for respawn. Total to respawn: ", StringComparison.Ordinal));
    }

    private static bool RunThroughCataclysm(MenuBoot game)
    {
        // Counting from the present number waits for a new ending, even when earlier ones are
        // still in the log.
        int ended = EndedLines(game);
        return game.Host.RunUntil(() => EndedLines(game) > ended, 60 * 120);
    }

    private static int EndedLines(MenuBoot game)
    {
        int n = 0;
        foreach (var m in game.Log.Messages)
            if (m.StartsWith("[ChillBotsManager] Cataclysm ended.", StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Adds up the counts over all endings in the log: lines ending in 3 and 2 give 5. The text
    /// after the prefix must be a plain number, or int.Parse throws.
    /// </summary>
    private static int BotsToRespawn(MenuBoot game)
    {
        int total = 0;
        foreach (var m in game.Log.Messages)
        {
            const string prefix = "[ChillBotsManager] Cataclysm ended. Bots to respawn: ";
            if (m.StartsWith(prefix, StringComparison.Ordinal))
                total += int.Parse(m.Substring(prefix.Length));
        }
        return total;
    }
}
