/*
 * Checks that the log file sink survives a full disk and removes rich text tags from what it
 * writes. The tag rules are tested directly on StripTags, then once more through a host that
 * writes game.log, where a second sink must still receive the untouched message.
 */
using Engine.Hosting;

namespace Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests
{
    [Fact]
    public void A_log_on_a_full_disk_is_given_up_without_failing_the_writer_or_the_close()
    {
        // Where this device does not exist the test returns early and passes without checking
        // anything.
        if (!File.Exists("/dev/full"))
            return;
        var sink = new FileLogSink("/dev/full");
        // Writes to this device fail for lack of space, so an exception escaping from Write or
        // from Dispose fails the test.
        for (int i = 0; i < 3; i++)
            sink.Write(LogLevel.Error, new string('x', 10_000));
        sink.Dispose();
    }

    /// <summary>
    /// Each tag is judged alone: in "&lt;color=&gt;empty&lt;/color&gt;" the opening tag has no
    /// value and stays, while its closing tag is still removed. Unknown names and unclosed tags are
    /// kept as text.
    /// </summary>
    [Theory]
    [InlineData("<color=#CC37DF> Enter: </color> MainManuState from InitServicesState", " Enter:  MainManuState from InitServicesState")]
    [InlineData("<b>bold</b> and <i>slanted</i> and <size=20>big</size>", "bold and slanted and big")]
    [InlineData("<color=red>nested <b>tags</b></color>", "nested tags")]
    [InlineData("plain line", "plain line")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("List<int> and <bold> and <colour=red> and </color=red>", "List<int> and <bold> and <colour=red> and </color=red>")]
    [InlineData("<color=>empty</color>", "<color=>empty")]
    [InlineData("unclosed <color=#FFF", "unclosed <color=#FFF")]
    public void The_file_leaves_out_rich_text_tags_and_keeps_every_other_angle_bracket(string message, string written)
        => Assert.Equal(written, FileLogSink.StripTags(message));

    [Fact]
    public void A_host_writing_game_log_strips_the_tags_in_the_file_while_other_sinks_keep_them()
    {
        string dir = Path.Combine(Path.GetTempPath(), "file-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var capture = new LogCapture();
            // The inner using closes the host, and its log file with it, before the file is read
            // below.
            using (new HeadlessHost(dir, writeLogFile: true))
                Log.Info("<color=#CC37DF> Enter: </color> SomeState");
            var file = File.ReadAllText(Path.Combine(dir, "game.log"));
            Assert.Contains(" Enter:  SomeState", file);
            Assert.DoesNotContain("<color", file);
            Assert.Contains(capture.Messages, m => m == "<color=#CC37DF> Enter: </color> SomeState");
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
