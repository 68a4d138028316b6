/*
 * Checks the text and level that DebugDispatcher writes for different messages and senders. Each
 * case supplies a call, which the test makes while a LogCapture collects the lines.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public sealed class DebugDispatcherTests : CoreTestBase
{
    private sealed class NamedSender
    {
        /// <summary>
        /// Gives a sender whose text differs from its type name, proving that ToString supplies the
        /// prefix.
        /// </summary>
        public override string ToString() => "S";
    }

    /// <summary>
    /// With a sender argument the line is sender, colon, space, message; a null sender leaves the
    /// prefix empty, giving ": x". A lone null message gives an empty line, not an error.
    /// </summary>
    public static TheoryData<Action, LogLevel, string> Lines() => new()
    {
        { () => DebugDispatcher.Log(null), LogLevel.Info, "" },
        { () => DebugDispatcher.LogError("x", null), LogLevel.Error, ": x" },
        { () => DebugDispatcher.LogWarning("x", new NamedSender()), LogLevel.Warning, "S: x" },
        { () => DebugDispatcher.Log("x", new object()), LogLevel.Info, "System.Object: x" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_call_writes_one_line_at_its_level(Action call, LogLevel level, string line)
    {
        using var log = new LogCapture();
        call();
        var entry = Assert.Single(log.Lines);
        Assert.Equal(level, entry.Level);
        Assert.Equal(line, entry.Message);
    }
}
