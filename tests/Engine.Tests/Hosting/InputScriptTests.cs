/*
 * Covers the text format of input scripts: which lines parse into which steps, which are refused
 * and with what message, and how times must be ordered. Scripts are parsed from arrays of lines,
 * and the last test goes through the command-line options with a real file. Faults in a script
 * surface as FormatException, but as ArgumentException when the script comes in through the
 * options.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class InputScriptTests
{
    /// <summary>
    /// Every line is parsed as a script of its own, so the first constructor argument, the line
    /// number, is 1 throughout. A time with an "s" suffix fills Seconds and leaves the frame at 0;
    /// without the suffix it is a frame number.
    /// </summary>
    public static TheoryData<string, InputScriptStep> GoodLines => new()
    {
        { "60 click Phase1Button", new InputScriptStep(1, 60, InputScriptAction.Click) { Target = "Phase1Button" } },
        { "  0   CLICK  Canvas/Panel/Ok  ", new InputScriptStep(1, 0, InputScriptAction.Click) { Target = "Canvas/Panel/Ok" } },
        { "5 click 640,360.5", new InputScriptStep(1, 5, InputScriptAction.Click) { Point = new Vector2(640f, 360.5f) } },
        { "200 drag CharacterPreview 150 0", new InputScriptStep(1, 200, InputScriptAction.Drag) { Target = "CharacterPreview", Delta = new Vector2(150f, 0f) } },
        { "7 drag 100,200 -40.5 12", new InputScriptStep(1, 7, InputScriptAction.Drag) { Point = new Vector2(100f, 200f), Delta = new Vector2(-40.5f, 12f) } },
        { "300 key W 120", new InputScriptStep(1, 300, InputScriptAction.Key) { Key = KeyCode.W, Frames = 120 } },
        { "300 key leftshift 1", new InputScriptStep(1, 300, InputScriptAction.Key) { Key = KeyCode.LeftShift, Frames = 1 } },
        { "900 shot shots/round.png", new InputScriptStep(1, 900, InputScriptAction.Shot) { Path = "shots/round.png" } },
        { "1000 quit", new InputScriptStep(1, 1000, InputScriptAction.Quit) },
        { "48.5s shot shots/wave.png", new InputScriptStep(1, 0, InputScriptAction.Shot) { Seconds = 48.5f, Path = "shots/wave.png" } },
        { "5s key W 1.5s", new InputScriptStep(1, 0, InputScriptAction.Key) { Seconds = 5f, Key = KeyCode.W, HoldSeconds = 1.5f } },
        { "0S click Ok", new InputScriptStep(1, 0, InputScriptAction.Click) { Seconds = 0f, Target = "Ok" } },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void A_good_line_becomes_its_step(string line, InputScriptStep expected)
    {
        var script = InputScript.Parse(new[] { line });

        // Compares element by element, which works only as long as InputScriptStep has value
        // equality.
        Assert.Equal(new[] { expected }, script.Steps);
    }

    /// <summary>
    /// The second value is a fragment the message must contain. Several rows hold text that a plain
    /// .NET parse could accept: "5" as a KeyCode number, "NaN" as a float, "1e3" with an exponent.
    /// 99999999999 is beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData("click Phase1Button", "frame")]
    [InlineData("-5 click Phase1Button", "frame")]
    [InlineData("1.5 quit", "frame")]
    [InlineData("99999999999 quit", "frame")]
    [InlineData("5x quit", "frame")]
    [InlineData("s quit", "frame")]
    [InlineData("-1s quit", "seconds")]
    [InlineData("1e3s quit", "seconds")]
    [InlineData("1s key W 0s", "seconds")]
    [InlineData("60", "expected a time and an action")]
    [InlineData("60 press Phase1Button", "unknown action")]
    [InlineData("60 click", "click TARGET")]
    [InlineData("60 click Two Names", "click TARGET")]
    [InlineData("60 click 10,", "y")]
    [InlineData("200 drag CharacterPreview 150", "drag TARGET DX DY")]
    [InlineData("200 drag CharacterPreview 150 down", "dy")]
    [InlineData("200 drag CharacterPreview NaN 0", "dx")]
    [InlineData("300 key W", "key KEY FRAMES")]
    [InlineData("300 key Wubble 10", "unknown key")]
    [InlineData("300 key 5 10", "unknown key")]
    [InlineData("300 key None 10", "unknown key")]
    [InlineData("300 key W 0", "frame count")]
    [InlineData("900 shot", "shot FILE")]
    [InlineData("1000 quit now", "quit")]
    public void A_bad_line_fails_the_script_naming_the_file_the_line_and_the_fault(string line, string fault)
    {
        // The comment, the blank line and the good step put the tested line at number 4. Since the
        // good step is at frame 10, a new row with a valid frame should use 10 or later, or the
        // order check may report first.
        var ex = Assert.Throws<FormatException>(() => InputScript.Parse(new[] { "# set-up", "", "10 key Space 1", line }, "round.txt"));

        Assert.StartsWith("round.txt:4: ", ex.Message);
        Assert.Contains(fault, ex.Message);
        Assert.Contains(line.Trim(), ex.Message);
    }

    [Fact]
    public void Comments_and_blank_lines_are_skipped_and_steps_keep_their_line_numbers()
    {
        var script = InputScript.Parse(new[] { "# shots", "", "   # indented comment", "5 quit" });

        // Skipped lines still count, so the only step carries line number 4 and matches what an
        // editor shows.
        Assert.Equal(new[] { new InputScriptStep(4, 5, InputScriptAction.Quit) }, script.Steps);
    }

    [Fact]
    public void A_frame_before_an_earlier_lines_frame_is_an_error_but_the_same_frame_is_not()
    {
        // Equal frames are allowed, which lets a script press two keys at the same moment.
        Assert.Equal(2, InputScript.Parse(new[] { "10 key W 5", "10 key D 5" }).Steps.Count);

        var ex = Assert.Throws<FormatException>(() => InputScript.Parse(new[] { "10 key W 5", "9 quit" }));
        Assert.Contains(":2: frame 9 comes before frame 10", ex.Message);
    }

    [Fact]
    public void Seconds_never_go_backwards_either_but_frames_and_seconds_are_ordered_apart()
    {
        // Frames 100 and 150 form one rising sequence, 2s and 3s another. Neither is converted
        // into the other, so "2s" may follow frame 100.
        Assert.Equal(4, InputScript.Parse(new[] { "100 key W 5", "2s key D 5", "150 quit", "3s quit" }).Steps.Count);

        var ex = Assert.Throws<FormatException>(() => InputScript.Parse(new[] { "2.5s key W 5", "2s quit" }));
        Assert.Contains(":2: 2s comes before 2.5s", ex.Message);
    }

    /// <summary>
    /// Null means the file is never written; the other row writes a click that lacks its target.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("10 click\n")]
    public void A_missing_or_bad_script_file_is_an_option_error_naming_the_file(string content)
    {
        var dir = Directory.CreateTempSubdirectory("input-script").FullName;
        try
        {
            var path = Path.Combine(dir, "shot.txt");
            if (content != null) File.WriteAllText(path, content);

            // Assert.Throws wants the exact type, so the parser's FormatException must not come
            // through the options unchanged.
            var ex = Assert.Throws<ArgumentException>(() => HostOptions.Parse(new[] { "--seed", "7", "--script", path }));
            Assert.Contains("shot.txt", ex.Message);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
