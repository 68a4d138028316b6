namespace Engine.Hosting;

/// <summary>Command-line options shared by the desktop and headless runs.</summary>
public sealed class HostOptions
{
    public string DataDir { get; set; }
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public string Screenshot { get; set; }
    public int Seed { get; set; }
    public string FirstScene { get; set; } = "InitScene";

    /// <summary>--dev-tools: the game adds its developer tools (screenshot key, frame-rate label, debug chord, win button).</summary>
    public bool DevTools { get; set; }

    /// <summary>The developer input script to play into the game, already parsed; null for none.</summary>
    public InputScript Script { get; set; }

    /// <summary>Parses --data-dir DIR, --headless, --frames N, --screenshot FILE, --seed N, --scene NAME,
    /// --dev-tools, --script FILE (read and checked here, so a bad script stops the start-up).</summary>
    public static HostOptions Parse(string[] args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--data-dir": o.DataDir = NonEmpty(args[i], Next()); break;
                case "--headless": o.Headless = true; break;
                case "--dev-tools": o.DevTools = true; break;
                case "--frames":
                    o.Frames = int.TryParse(Next(), out var f) && f >= 0 ? f : throw new ArgumentException("--frames takes a whole number");
                    break;
                case "--screenshot": o.Screenshot = NonEmpty(args[i], Next()); break;
                case "--seed":
                    o.Seed = int.TryParse(Next(), out var s) ? s : throw new ArgumentException("--seed takes a whole number");
                    break;
                case "--scene": o.FirstScene = NonEmpty(args[i], Next()); break;
                case "--script": o.Script = LoadScript(Next()); break;
                default: throw new ArgumentException($"Unknown option '{args[i]}'");
            }
        }
        return o;
    }

    private static string NonEmpty(string option, string value)
        => string.IsNullOrWhiteSpace(value) ? throw new ArgumentException($"{option} needs a value") : value;

    private static InputScript LoadScript(string path)
    {
        try
        {
            return InputScript.Load(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            throw new ArgumentException($"--script: {ex.Message}", ex);
        }
    }
}
