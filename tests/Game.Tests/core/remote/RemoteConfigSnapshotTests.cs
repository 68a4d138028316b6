/*
 * Boots the game to its menu with a chosen remote config file and checks what RemoteConfigUtility
 * logs and returns. One pair of tests turns the developer tools on and off to see whether a
 * snapshot of the served values appears in the log. The others compare two sets of values, either
 * read from two runs on one data folder or built by hand. Assertions on log positions rely on the
 * log holding nothing but the comparison.
 */
using Engine;
using Game.Core;
using Game.Tests.Core.States;
using Platform.RemoteConfig;

namespace Game.Tests.Core.Remote;

public class RemoteConfigSnapshotTests
{
    /// <summary>
    /// Between the two texts Alpha changes, Beta disappears, Gamma is new and Kept stays the same,
    /// so each kind of difference occurs once.
    /// </summary>
    private const string Before = """{"Alpha":{"value":1},"Beta":{"value":"two"},"Kept":{"value":true}}""";
    private const string After = """{"Alpha":{"value":5},"Gamma":{"value":3},"Kept":{"value":true}}""";

    /// <summary>
    /// The developer tools flag is set before booting, so it already holds while the game loads.
    /// </summary>
    private static MenuBoot Boot(string json, bool devTools)
    {
        var game = new MenuBoot(json, served: false, beforeBoot: () => Application.DeveloperTools = devTools);
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        return game;
    }

    [Fact]
    public void With_the_developer_tools_the_served_values_are_logged_once_after_loading()
    {
        using var game = Boot(Before, devTools: true);
        game.Host.StepSeconds(2f);
        var lines = game.Log.Messages.ToList();
        Assert.Single(lines, l => l == "=== REMOTE CONFIG SNAPSHOT ===");
        int start = lines.IndexOf("=== REMOTE CONFIG SNAPSHOT ===");
        int end = lines.IndexOf("=== END SNAPSHOT ===");
        // IndexOf gives -1 for a missing line, so this also fails when the closing line was never
        // logged.
        Assert.True(end > start);
        var body = lines.GetRange(start, end - start);
        Assert.Contains("App Version: " + Application.Version, body);
        Assert.Contains("--- " + RemoteConfigUtility.HostedServiceName + " ---", body);
        Assert.Contains("Alpha: {\"value\":1}", body);
        Assert.Contains("Beta: {\"value\":\"two\"}", body);
        // The items' own texts are read but not listed.
        Assert.DoesNotContain(body, l => l.StartsWith("CustomeLobby: ", StringComparison.Ordinal));
        // Reading returns the items' local texts as well, which is how CustomeLobby is found here
        // although the log leaves it out.
        var all = RemoteConfigUtility.ReadAllConfigs();
        Assert.Contains(all.localConfigs, c => c.key == "CustomeLobby" && c.source == "Current" && !c.isEditable && c.configType == RemoteConfigType.CustomeLobby);
        // Lookup by key ignores case and gives null for an unknown key. The pattern search looks
        // into values too: "TWO" matches the value of Beta, not its name.
        Assert.Equal("Beta", RemoteConfigUtility.FindConfig("BETA", all).key);
        Assert.Null(RemoteConfigUtility.FindConfig("Delta", all));
        Assert.Equal(new[] { "Beta" }, RemoteConfigUtility.FindConfigsByPattern("TWO", all).Select(c => c.key));
    }

    [Fact]
    public void Without_the_developer_tools_nothing_is_logged()
    {
        using var game = Boot(Before, devTools: false);
        game.Host.StepSeconds(2f);
        Assert.DoesNotContain("=== REMOTE CONFIG SNAPSHOT ===", game.Log.Messages);
    }

    [Fact]
    public void Two_runs_compare_into_new_changed_and_removed_lines()
    {
        using var game = Boot(Before, devTools: false);
        var first = RemoteConfigUtility.ReadAllConfigs();
        game.EndRun();
        // The file is rewritten between the runs, so the second boot fetches the new values from
        // the same data folder.
        File.WriteAllText(Path.Combine(game.DataDir, RemoteConfigClient.FileName), After);
        game.StartRun();
        Assert.True(game.RunUntilMenu());
        var second = RemoteConfigUtility.ReadAllConfigs();

        // Clearing the log makes the comparison's first line lines[0], which the fixed indexes
        // below depend on.
        game.Log.Clear();
        RemoteConfigUtility.CompareSnapshots(first, second);
        var lines = game.Log.Messages.ToList();
        Assert.Equal("=== CONFIG COMPARISON ===", lines[0]);
        Assert.Equal("\n--- " + RemoteConfigUtility.HostedServiceName.ToUpperInvariant() + " CONFIG CHANGES ---", lines[3]);
        // Removed keys come after the changed and new ones, and Kept gets no line because its
        // value is equal in both runs.
        Assert.Equal(new[]
        {
            "[CHANGED] Alpha: '{\"value\":1}' → '{\"value\":5}'",
            "[NEW] Gamma: {\"value\":3}",
            "[REMOVED] Beta: {\"value\":\"two\"}",
        }, lines.Where(l => l.StartsWith('[')).ToArray());
        Assert.Equal("=== END COMPARISON ===", lines[^1]);
    }

    /// <summary>
    /// The second Speed entry replaces the first, so 2 meets 2 and nothing is reported. The keys
    /// mode and Mode count as different, giving one new and one removed line, unlike FindConfig,
    /// which ignores case.
    /// </summary>
    [Fact]
    public void A_later_entry_of_a_key_overwrites_and_keys_compare_exactly()
    {
        using var log = new LogCapture();
        static ConfigData Entry(string key, string value) => new() { key = key, value = value };
        RemoteConfigUtility.CompareConfigLists("test",
            new List<ConfigData> { Entry("Speed", "1"), Entry("Speed", "2"), Entry("mode", "a") },
            new List<ConfigData> { Entry("Speed", "2"), Entry("Mode", "a") });
        Assert.Equal(new[] { "\n--- TEST CONFIG CHANGES ---", "[NEW] Mode: a", "[REMOVED] mode: a" }, log.Messages.ToArray());
    }
}
