/*
 * Checks the two pure steps behind an analytics event without booting a game: GetParameter turns
 * one value into a typed parameter, and ParseMessage splits a text into keys and values.
 */
using Platform.Analytics;
using Vantor;
using Vantor.AnalyticsLog;

namespace Game.Tests.Vantor.Sceneflow.Analytics;

public sealed class GetParameterTests
{
    /// <summary>
    /// Null becomes the integer 0 and an int is widened to long. A float becomes a double, with 0.5
    /// chosen because both types hold it exactly. Text is trimmed and cut from 150 to 100
    /// characters, and a bool has no kind of its own, so it is sent as text.
    /// </summary>
    public static TheoryData<object, AnalyticsValueKind, object> Cases => new()
    {
        { null, AnalyticsValueKind.Integer, 0L },
        { 7, AnalyticsValueKind.Integer, 7L },
        { long.MaxValue, AnalyticsValueKind.Integer, long.MaxValue },
        { 0.5f, AnalyticsValueKind.Double, 0.5 },
        { 2.25, AnalyticsValueKind.Double, 2.25 },
        { "  padded  ", AnalyticsValueKind.Text, "padded" },
        { new string('t', 150), AnalyticsValueKind.Text, new string('t', 100) },
        { true, AnalyticsValueKind.Text, "True" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_field_becomes_an_integer_double_or_text_of_at_most_100_characters(object value, AnalyticsValueKind kind, object sent)
    {
        var parameter = AnalyticsHostedSink.GetParameter("key", value);

        Assert.Equal(kind, parameter.Kind);
        Assert.Equal(sent, parameter.Value);
    }

    /// <summary>
    /// In the last case a:1:ignored keeps only its second part, the piece of colons is dropped, and
    /// lonely, which has no colon, is filed under the key message.
    /// </summary>
    [Theory]
    [InlineData(":::", new string[0])]
    [InlineData("a:1;a:2", new[] { "a=2" })]
    [InlineData("a:1:ignored;::;lonely", new[] { "a=1", "message=lonely" })]
    public void Colons_only_pieces_are_skipped_and_a_repeated_key_keeps_its_last_value(string message, string[] fields)
        => Assert.Equal(fields, AnalyticsManager.ParseMessage(message).Select(f => f.Key + "=" + f.Value));
}
