/*
 * Boots the game with different values for the screen view factor and reads the analytics file it
 * writes, to check that a missing, unreadable or too small factor leaves the menu's screen view in
 * place.
 */
using Engine.Storage;
using Game.Tests.Core.States;
using Newtonsoft.Json.Linq;
using Platform.Analytics;
using Vantor.AnalyticsLog;

namespace Game.Tests.Vantor.Sceneflow.Analytics;

public sealed class ScreenViewSamplingBootTests
{
    [Theory]
    [InlineData("1")]
    [InlineData(null)]
    [InlineData("\"many\"")]
    [InlineData("0")]
    [InlineData("-4")]
    public void Without_a_factor_above_1_the_switch_to_the_menu_is_written_as_a_screen_view(string factor)
    {
        // The factor is pasted in as raw JSON, so "many" carries its own quotes and arrives as a
        // string. Null passes no configuration at all.
        var json = factor == null ? null : "{\"" + AnalyticsHostedSink.ReduceFactorKey + "\": " + factor + "}";
        using var game = new MenuBoot(json, served: false);
        Assert.True(game.RunUntilMenu());
        game.Host.Step(30);

        // Each line of the file is a JSON object of its own, so lines are parsed singly and then
        // filtered by event name.
        var views = File.ReadAllLines(Path.Combine(DataPaths.PersistentDataPath, HostedAnalytics.FileName))
            .Select(JObject.Parse).Where(l => (string)l["event"] == HostedAnalytics.ScreenViewEvent).ToList();
        var view = Assert.Single(views);
        Assert.Equal("game.scene", (string)view["params"][HostedAnalytics.ScreenClassParameter]);
        Assert.Equal("MainMenu", (string)view["params"][HostedAnalytics.ScreenNameParameter]);
    }
}
