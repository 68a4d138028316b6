namespace Engine.Tests.Diagnostics;

public sealed class FileLogSinkTests
{
    [Fact]
    public void A_log_on_a_full_disk_is_given_up_without_failing_the_writer_or_the_close()
    {
        if (!File.Exists("/dev/full"))
            return;
        var sink = new FileLogSink("/dev/full");
        for (int i = 0; i < 3; i++)
            sink.Write(LogLevel.Error, new string('x', 10_000));
        sink.Dispose();
    }
}
