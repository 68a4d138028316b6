/*
 * Compares the bytes of TimerFileJson with the output of SaveJson for the same TimerSaveData,
 * using awkward names, extreme values, growing tables and empty ones.
 */
using System.Text;
using BrantelFramework;
using Game.Core;

namespace Game.Tests.Core.Timers;

public class TimerFileJsonTests
{
    // The buffer writer must give the very bytes the save JSON gives, whatever a timer's name holds, so
    // the files it writes read back as every earlier one did.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(300)]
    public void The_timer_file_is_written_as_the_save_json_writes_it(int extraTimers)
    {
        var data = new TimerSaveData();
        string[] names =
        {
            "RouletteTimer", "quote\"and\\slash", "line\nbreak\ttab\rret\bback\fform", "bell\u0007nul\u0000unit\u001f",
            "breaks\u0085\u2028\u2029", "Ünïcödé名前", "pair\U0001F600", "lone\ud800high", "lone\udc00low", "",
        };
        // The values start at the smallest long and shrink towards zero, which covers many digit
        // counts. The first is even and gives true for its _ENDED flag; the second,
        // -3074457345618258595, is odd and gives false.
        long value = long.MinValue;
        foreach (var name in names)
        {
            data.longSaveDic[name] = value;
            data.boolSaveDic[name + "_ENDED"] = value % 2 == 0;
            value = value / 3 + 7;
        }
        data.longSaveDic["max"] = long.MaxValue;
        data.longSaveDic["zero"] = 0;
        for (int i = 0; i < extraTimers; i++)
        {
            data.longSaveDic["Timer" + i] = 639340590487843446L + i;
            data.boolSaveDic["Timer" + i + "_STARED"] = i % 3 == 0;
        }
        var writer = new TimerFileJson();

        // The second write must replace the first. If it appended, or left Length or other state
        // behind, the bytes would no longer match a single serialization.
        writer.Write(data);
        writer.Write(data);

        // Just the first Length bytes are the file's content, so the comparison leaves out
        // whatever the buffer holds beyond them.
        Assert.Equal(Encoding.UTF8.GetBytes(SaveJson.Serialize(data)), writer.Buffer.AsSpan(0, writer.Length).ToArray());
    }

    [Fact]
    public void Empty_tables_are_written_as_the_save_json_writes_them()
    {
        var writer = new TimerFileJson();
        writer.Write(new TimerSaveData());
        Assert.Equal(SaveJson.Serialize(new TimerSaveData()), Encoding.UTF8.GetString(writer.Buffer, 0, writer.Length));
    }
}
