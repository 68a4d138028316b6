/*
 * Exercises the queue that writes files on a background thread, first directly and then through
 * the timed saves of the preferences. Failures are staged by a static callback that throws just
 * before the finished file would be renamed into place. Since that callback is shared and runs
 * during the queued write, a test must wait for the queue to drain before clearing it, and must
 * clear it even when the test fails. Disk contents are then read back separately from the values
 * held in memory.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class BackgroundFileWriterTests : EngineTest
{
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void Writes_keep_their_order_and_a_reader_sees_the_newest_file()
    {
        var path = Path.Combine(DataDir, "order.json");
        for (int i = 0; i < 50; i++)
        {
            var bytes = Bytes("{\"n\":" + i + "}");
            BackgroundFileWriter.Write(path, bytes, bytes.Length);
        }
        // A read waits for the queued write, and only the newest bytes land.
        Assert.Equal("{\"n\":49}", AtomicFile.ReadAllTextOrNull(path));

        var queued = Bytes("queued");
        BackgroundFileWriter.Write(path, queued, queued.Length);
        // This direct write comes after a queued one for the same path, so it must win; if the
        // queue landed later, the file would read "queued".
        AtomicFile.WriteAllText(path, "written now");
        BackgroundFileWriter.WaitForAll();
        Assert.Equal("written now", File.ReadAllText(path));
        Assert.Equal(BackgroundFileWriter.Outcome.Written, BackgroundFileWriter.TakeOutcome(path, out var failure));
        Assert.Null(failure);
        // Taking an outcome also removes it, so a second request for the same path finds None.
        Assert.Equal(BackgroundFileWriter.Outcome.None, BackgroundFileWriter.TakeOutcome(path, out _));
    }

    [Fact]
    public void The_callers_buffer_can_be_reused_as_soon_as_the_write_is_queued()
    {
        var path = Path.Combine(DataDir, "buffer.json");
        var buffer = Bytes("first!");
        // Only 5 of the 6 bytes are passed, so "!" must not reach the file. Overwriting the buffer
        // straight afterwards shows that the write does not depend on the caller's array once
        // Write returns.
        BackgroundFileWriter.Write(path, buffer, 5);
        Array.Fill(buffer, (byte)'x');
        Assert.Equal("first", AtomicFile.ReadAllTextOrNull(path));
    }

    [Fact]
    public void A_failed_write_leaves_the_previous_file_and_tells_its_cause()
    {
        var path = Path.Combine(DataDir, "fail.json");
        AtomicFile.WriteAllText(path, "before");
        AtomicFile.BeforeRename = _ => throw new IOException("disk full");
        try
        {
            var bytes = Bytes("after");
            BackgroundFileWriter.Write(path, bytes, bytes.Length);
            // Without this wait the callback could be cleared before the queued write reached it,
            // and the write would succeed.
            BackgroundFileWriter.WaitForAll();
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }
        Assert.Equal("before", File.ReadAllText(path));
        Assert.Equal(BackgroundFileWriter.Outcome.Failed, BackgroundFileWriter.TakeOutcome(path, out var failure));
        Assert.Equal("disk full", failure.Message);
    }

    [Fact]
    public void A_timed_preferences_save_is_written_in_the_background_and_a_failed_one_is_reported_and_retried()
    {
        Prefs.SetInt("level", 1);
        Host.StepSeconds(5.5f);
        // A new store reads the file, whereas Prefs would answer from memory and prove nothing
        // about the disk.
        Assert.Equal(1, new PrefsStore(DataDir).GetInt("level", 0));

        Prefs.SetInt("level", 2);
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        try
        {
            Host.StepSeconds(5f);
            BackgroundFileWriter.WaitForAll();
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }
        Assert.Equal(1, new PrefsStore(DataDir).GetInt("level", 0));
        // The failure happened in the background and stays unreported until the next timed save
        // collects it.
        Assert.DoesNotContain(Logs.Errors, e => e.Contains("power cut"));

        // The next timed save reports the failure and writes the change again, with no new change made.
        Host.StepSeconds(5f);
        Assert.Contains(Logs.Errors, e => e.Contains("power cut"));
        Assert.Equal(2, new PrefsStore(DataDir).GetInt("level", 0));
        Host.StepSeconds(5f);
        Assert.Contains(Logs.Messages, m => m.Contains("Preferences are saved again"));
    }

    [Fact]
    public void A_save_right_after_a_failed_timed_save_writes_the_change()
    {
        Prefs.SetInt("coins", 5);
        AtomicFile.BeforeRename = _ => throw new IOException("power cut");
        try
        {
            Host.StepSeconds(5.5f);
            BackgroundFileWriter.WaitForAll();
        }
        finally
        {
            AtomicFile.BeforeRename = null;
        }
        // No value has changed since the failed save, so this writes 5 only if the failure left
        // the change marked as unsaved.
        Prefs.Save();
        Assert.Equal(5, new PrefsStore(DataDir).GetInt("coins", 0));
    }
}
