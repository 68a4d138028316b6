using System.Globalization;
using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// A developer input script: timed steps run against the real game, one per line, the time first.
/// <code>
/// 60 click Phase1Button          press and release on a UI element (name or path) or on "x,y"
/// 200 drag CharacterPreview 150 0  press on it, move by dx dy pixels over a few frames, release
/// 300 key W 120                  hold a key for that many frames ("1.5s": for that long)
/// 900 shot shots/round.png       write a screenshot of that frame
/// 48.5s shot shots/wave.png      a time with "s" counts seconds of game time instead of frames
/// 1000 quit
/// </code>
/// Blank lines and lines starting with # are skipped. Frames and seconds count from the first frame
/// the script sees; each kind never goes backwards, so the file reads as a timeline, and a step never
/// runs before the line above it. On the real clock the frame rate varies with the machine: seconds
/// keep steps in step with the game's own timers. Any malformed line fails the whole script with a
/// <see cref="FormatException"/> naming the file and line.
/// </summary>
public sealed class InputScript
{
    private InputScript(List<InputScriptStep> steps) => Steps = steps;

    public IReadOnlyList<InputScriptStep> Steps { get; }

    public static InputScript Load(string path) => Parse(File.ReadAllLines(path), path);

    public static InputScript Parse(IEnumerable<string> lines, string source = "script")
    {
        var steps = new List<InputScriptStep>();
        int number = 0;
        int lastFrame = 0;
        float lastSeconds = 0f;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            try
            {
                var step = ParseLine(line, number);
                if (step.Seconds is float seconds)
                {
                    if (seconds < lastSeconds) throw new FormatException($"{seconds}s comes before {lastSeconds}s of an earlier line");
                    lastSeconds = seconds;
                }
                else
                {
                    if (step.Frame < lastFrame) throw new FormatException($"frame {step.Frame} comes before frame {lastFrame} of an earlier line");
                    lastFrame = step.Frame;
                }
                steps.Add(step);
            }
            catch (FormatException ex)
            {
                throw new FormatException($"{source}:{number}: {ex.Message} in \"{line}\"");
            }
        }
        return new InputScript(steps);
    }

    private static InputScriptStep ParseLine(string line, int number)
    {
        var words = line.Split((char[])null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length < 2) throw new FormatException("expected a time and an action");
        float? seconds = IsSeconds(words[0]) ? Seconds(words[0], "time", 0f) : null;
        int frame = seconds.HasValue ? 0 : Whole(words[0], "frame", 0);
        InputScriptStep At(InputScriptAction action) => new(number, frame, action) { Seconds = seconds };
        switch (words[1].ToLowerInvariant())
        {
            case "click":
                Count(words, 3, "click TARGET");
                return Pointer(At(InputScriptAction.Click), words[2]);
            case "drag":
                Count(words, 5, "drag TARGET DX DY");
                return Pointer(At(InputScriptAction.Drag), words[2])
                    with { Delta = new Vector2(Number(words[3], "dx"), Number(words[4], "dy")) };
            case "key":
                Count(words, 4, "key KEY FRAMES");
                return IsSeconds(words[3])
                    ? At(InputScriptAction.Key) with { Key = Key(words[2]), HoldSeconds = Seconds(words[3], "hold", float.Epsilon) }
                    : At(InputScriptAction.Key) with { Key = Key(words[2]), Frames = Whole(words[3], "frame count", 1) };
            case "shot":
                Count(words, 3, "shot FILE");
                return At(InputScriptAction.Shot) with { Path = words[2] };
            case "quit":
                Count(words, 2, "quit");
                return At(InputScriptAction.Quit);
            default:
                throw new FormatException($"unknown action '{words[1]}' (click, drag, key, shot, quit)");
        }
    }

    private static void Count(string[] words, int expected, string usage)
    {
        if (words.Length != expected) throw new FormatException($"expected FRAME {usage}");
    }

    private static InputScriptStep Pointer(InputScriptStep step, string target)
    {
        int comma = target.IndexOf(',');
        if (comma < 0) return step with { Target = target };
        return step with { Point = new Vector2(Number(target.Substring(0, comma), "x"), Number(target.Substring(comma + 1), "y")) };
    }

    private static int Whole(string word, string what, int min)
    {
        if (!int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var value) || value < min)
            throw new FormatException($"{what} '{word}' is not a whole number of at least {min}");
        return value;
    }

    private static bool IsSeconds(string word) => word.Length > 1 && (word[^1] == 's' || word[^1] == 'S');

    private static float Seconds(string word, string what, float min)
    {
        var digits = word.Substring(0, word.Length - 1);
        if (!float.TryParse(digits, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value) || value < min)
            throw new FormatException($"{what} '{word}' is not a number of seconds");
        return value;
    }

    private static float Number(string word, string what)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw new FormatException($"{what} '{word}' is not a number");
        return value;
    }

    private static KeyCode Key(string word)
    {
        // Enum parsing also takes digits ("5"), which would name an arbitrary key.
        if (char.IsDigit(word[0]) || word[0] == '-' || !Enum.TryParse<KeyCode>(word, true, out var key) || key is KeyCode.None or KeyCode.Count)
            throw new FormatException($"unknown key '{word}'");
        return key;
    }
}
