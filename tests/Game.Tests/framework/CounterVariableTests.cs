/*
 * Runs the same overflow check on three saved counters, then reloads them in a second session on
 * the same folder to see that the capped value was stored.
 */
using BrantelFramework;
using Engine;
using Game.Content;

namespace Game.Tests.Framework;

/// <summary>The saved counters players grow stop at the end of the int range instead of wrapping negative.</summary>
public sealed class CounterVariableTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Looked up on each use, so it belongs to the session running at that moment.
    /// </summary>
    private static Saver Saver => GlobalData.Instance.Saver;

    [Theory]
    [InlineData(FrameworkAssets.PlayerScore)]
    [InlineData(FrameworkAssets.PlayerGameLaunchCount)]
    [InlineData(QuestsContent.PlayerStars)]
    public void Adding_past_the_top_stops_there_and_the_save_keeps_it(string name)
    {
        using (new GameSession(folder))
        {
            var counter = Load(name);
            counter.Value = int.MaxValue - 5;
            // Only 5 still fit below the top, so the last added value is 5, not 100.
            counter.Value += 100;
            Assert.Equal(int.MaxValue, counter.Value);
            Assert.Equal(5, counter.LastAddedValue);
            counter.Value += 1;
            Assert.Equal(int.MaxValue, counter.Value);
            // Reaching the top does not lock the counter: it can still go down, and the large
            // addition after this brings it back to the top before saving.
            counter.Value -= 10;
            Assert.Equal(int.MaxValue - 10, counter.Value);
            counter.Value += int.MaxValue;
            Saver.Save();
        }
        using var next = new GameSession(folder);
        Assert.Equal(int.MaxValue, Load(name).Value);
    }

    private static CounterVariable Load(string name)
        => Resources.Load<CounterVariable>(FrameworkAssets.VariablesFolder + "/" + name);
}
