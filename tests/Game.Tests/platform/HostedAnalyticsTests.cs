/*
 * Checks that analytics events are kept in memory while a headless host runs and are also written
 * to a file in its folder, one JSON object per line. The file is read after the host is disposed,
 * and a second host on the same folder must start with no records in memory.
 */
using Engine.Hosting;
using Newtonsoft.Json.Linq;
using Platform.Analytics;

namespace Game.Tests.Platform;

public sealed class HostedAnalyticsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("analytics").FullName;

    [Fact]
    public void Events_are_recorded_in_memory_and_appended_as_json_lines()
    {
        using (var host = new HeadlessHost(_dir))
        {
            HostedAnalytics.Client.LogEvent("collect_item", AnalyticsParameter.Of("pickup_item_count", 3), AnalyticsParameter.Of("game_mode", "Phase1"));
            HostedAnalytics.Client.LogScreenView("game.scene", "MainMenu");
            var record = Assert.Single(HostedAnalytics.Client.Named("collect_item"));
            // Whole numbers are recorded as long, so an int 3 has to be compared as 3L here.
            Assert.Equal(3L, record["pickup_item_count"]);
            Assert.Equal("Phase1", record["game_mode"]);
        }

        var lines = File.ReadAllLines(Path.Combine(_dir, HostedAnalytics.FileName));
        Assert.Equal(2, lines.Length);
        var first = JObject.Parse(lines[0]);
        Assert.Equal("collect_item", (string)first["event"]);
        Assert.Equal(3, (int)first["params"]!["pickup_item_count"]!);
        Assert.Equal("MainMenu", (string)JObject.Parse(lines[1])["params"]!["screen_name"]!);

        using (new HeadlessHost(_dir))
            Assert.Empty(HostedAnalytics.Client.Records); // a new run starts with a fresh client
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
