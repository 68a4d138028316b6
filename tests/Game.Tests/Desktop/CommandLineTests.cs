/*
 * Starts the desktop program in child processes with good and bad arguments, environments and data
 * folders, then checks the exit code, the error line and the files left on disk. Runs that only
 * need to finish go through DesktopRun.Run; the tests that need a working directory or a process
 * kept alive take DesktopRun.StartInfo and start it themselves. xUnit builds a new instance for
 * each test case, so each one works in its own temporary folder, which Dispose deletes afterwards.
 */
using System.Diagnostics;

namespace Game.Tests.Desktop;

/// <summary>Every bad start ends with one line and an exit code that says whose fault it is: 2 the command line, 1 the environment.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("command-line").FullName;

    public void Dispose()
    {
        // An IOException, such as a file still being held, must not turn a finished test into a
        // failure; other exception types still surface.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Makes a one-byte regular file to stand where the program expects a folder. Its name hides
    /// System.IO.File inside this class, which is why the other uses spell out the namespace.
    /// </summary>
    private string File(string name)
    {
        var path = Path.Combine(dir, name);
        System.IO.File.WriteAllText(path, "x");
        return path;
    }

    [Fact]
    public void Help_prints_the_options_and_succeeds()
    {
        var (exit, output, error) = DesktopRun.Run(new[] { "--help" });
        Assert.Equal(0, exit);
        Assert.Contains("--data-dir DIR", output);
        Assert.Contains("--headless", output);
        Assert.Equal("", error);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the arguments, the exit code and a fragment
    /// of the error line. The rows are static and are built without a test instance, so they carry
    /// {dir} and {file} as placeholders that the test fills in.
    /// </summary>
    public static TheoryData<string, string[], int, string> BadStarts => new()
    {
        { "an unknown option", new[] { "--bogus" }, 2, "Unknown option '--bogus'" },
        { "an empty scene", new[] { "--headless", "--scene", "" }, 2, "--scene needs a value" },
        { "a missing value", new[] { "--frames" }, 2, "--frames needs a value" },
        { "an unknown scene", new[] { "--headless", "--frames", "5", "--scene", "Nope", "--data-dir", "{dir}/ok" }, 2, "Unknown scene 'Nope'" },
        { "a data folder that is a file", new[] { "--headless", "--frames", "5", "--data-dir", "{file}" }, 1, "cannot be created" },
        { "a data folder under a file", new[] { "--headless", "--frames", "5", "--data-dir", "{file}/sub" }, 1, "cannot be created" },
        { "a window without a display", new[] { "--frames", "5", "--data-dir", "{dir}/ok" }, 1, "No display" },
    };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_bad_start_gives_one_line_and_its_exit_code(string what, string[] args, int expected, string line)
    {
        var file = File("a-file");
        // With {file} replaced, "{file}/sub" becomes a path below a regular file, where no folder
        // can be created.
        var resolved = args.Select(a => a.Replace("{dir}", dir).Replace("{file}", file)).ToArray();
        // A null value makes StartInfo remove the variable, so the row without --headless finds no
        // display even on a machine that has one.
        var (exit, _, error) = DesktopRun.Run(resolved, new Dictionary<string, string> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.True(expected == exit, $"{what}: exit {exit}\n{error}");
        // Dropping empty pieces lets "message\n" count as one line, while a stack trace after the
        // message would fail the Single check.
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(line, lines[0]);
    }

    [Fact]
    public void An_XDG_data_home_at_a_file_is_an_environment_error()
    {
        // No --data-dir is given, so the data folder has to come from XDG_DATA_HOME, which here
        // names a regular file.
        var (exit, _, error) = DesktopRun.Run(new[] { "--headless", "--frames", "5" }, new Dictionary<string, string> { ["XDG_DATA_HOME"] = File("xdg") });
        Assert.Equal(1, exit);
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_relative_XDG_data_home_is_ignored_for_the_home_folder()
    {
        var home = Path.Combine(dir, "home");
        Directory.CreateDirectory(home);
        var work = Path.Combine(dir, "work");
        Directory.CreateDirectory(work);
        var psi = DesktopRun.StartInfo(new[] { "--headless", "--frames", "3" });
        // The XDG base directory rules call for absolute paths, so this value must be passed over.
        // The child gets its own working directory so that a folder wrongly made from the relative
        // value would show up there as work/relative.
        psi.Environment["XDG_DATA_HOME"] = "relative";
        psi.Environment["HOME"] = home;
        psi.WorkingDirectory = work;
        using var proc = Process.Start(psi)!;
        // Both pipes are read while the child runs, because a full pipe that nobody empties would
        // block it before it could exit.
        proc.StandardOutput.ReadToEndAsync();
        var error = proc.StandardError.ReadToEndAsync();
        Assert.True(proc.WaitForExit(60_000));
        Assert.True(proc.ExitCode == 0, error.Result);
        // With XDG_DATA_HOME ignored, the data lands in the default place under HOME,
        // .local/share.
        Assert.True(System.IO.File.Exists(Path.Combine(home, ".local", "share", "kindred-parts", "game.log")));
        Assert.False(Directory.Exists(Path.Combine(work, "relative")));
    }

    [Fact]
    public void A_second_run_on_a_folder_in_use_stops_with_its_line_and_leaves_the_first_runs_files_alone()
    {
        var folder = Path.Combine(dir, "shared");
        // The large frame count keeps the first run alive while the second one starts and fails;
        // the HasExited check at the end confirms that it did.
        using var first = Process.Start(DesktopRun.StartInfo(new[] { "--headless", "--frames", "100000", "--data-dir", folder }))!;
        try
        {
            first.StandardOutput.ReadToEndAsync();
            first.StandardError.ReadToEndAsync();
            var prefs = Path.Combine(folder, "prefs.json");
            var watch = Stopwatch.StartNew();
            // The appearance of prefs.json is the sign that the first run has started up and is
            // using the folder. Starting the second run earlier could let it win the folder. The
            // poll looks every 50 ms and gives up after 30 seconds.
            while (!System.IO.File.Exists(prefs) && watch.Elapsed < TimeSpan.FromSeconds(30))
                Thread.Sleep(50);
            Assert.True(System.IO.File.Exists(prefs), "the first run never wrote its preferences");
            // Taken after the preferences exist, so the comparison covers the first run's settled
            // files and not its start-up writes.
            var before = Snapshot(folder);

            var (exit, output, error) = DesktopRun.Run(new[] { "--headless", "--frames", "5", "--data-dir", folder });

            Assert.Equal(1, exit);
            Assert.Equal($"Kindred Parts is already running with data folder {folder}", error.Trim());
            Assert.Equal("", output);
            Assert.Equal(before, Snapshot(folder));
            Assert.False(first.HasExited);
        }
        finally
        {
            // Runs even when an assertion fails, so no game outlives the test. Kill only requests
            // the end, so the wait makes sure the process is gone before Dispose deletes its
            // folder.
            first.Kill(entireProcessTree: true);
            first.WaitForExit();
        }
    }

    [Fact]
    public void A_start_removes_the_temporary_files_a_killed_run_left_and_nothing_else()
    {
        var folder = Path.Combine(dir, "left");
        Directory.CreateDirectory(folder);
        // This name has the shape of an interrupted save: the target file, a number, 32 hex digits
        // and .tmp. The second file shares only the extension, so it shows that the clean-up
        // matches the whole pattern and not just .tmp.
        var stale = Path.Combine(folder, "clzttp.json.4242-0123456789abcdef0123456789abcdef.tmp");
        var other = Path.Combine(folder, "notes.tmp");
        System.IO.File.WriteAllText(stale, "{\"timest");
        System.IO.File.WriteAllText(other, "mine");
        var (exit, _, error) = DesktopRun.Run(new[] { "--headless", "--frames", "3", "--data-dir", folder });
        Assert.True(exit == 0, error);
        Assert.False(System.IO.File.Exists(stale));
        Assert.True(System.IO.File.Exists(other));
    }

    [Fact]
    public void A_named_pipe_at_game_log_does_not_hold_the_start_up()
    {
        var folder = Path.Combine(dir, "pipe");
        Directory.CreateDirectory(folder);
        // Opening a named pipe for writing normally blocks until something reads from it, so a log
        // opened without care would hang here. The mkfifo command has to exist on the machine.
        using (var mk = Process.Start("mkfifo", Path.Combine(folder, "game.log"))!)
            mk.WaitForExit();
        // A start that hangs on the pipe ends as a TimeoutException from Run after 30 seconds
        // instead of the default 60.
        var (exit, _, error) = DesktopRun.Run(new[] { "--headless", "--frames", "3", "--data-dir", folder }, timeoutMs: 30_000);
        Assert.True(exit == 0, error);
        // A pipe has length 0, so a positive length shows that a regular file with content has
        // taken its place.
        Assert.True(new FileInfo(Path.Combine(folder, "game.log")).Length > 0);
    }

    // The first run keeps appending its own records (the log, analytics) while the second tries to start.
    // The running first game's half-written files (atomic saves in flight) come and go on their own.
    private static string Snapshot(string folder)
        => string.Join("\n", Directory.GetFiles(folder).Where(f => !f.EndsWith(".log", StringComparison.Ordinal) && !f.EndsWith(".lock", StringComparison.Ordinal) && !f.EndsWith(".jsonl", StringComparison.Ordinal) && !f.EndsWith(".tmp", StringComparison.Ordinal)).Order()
            .Select(f => Path.GetFileName(f) + ":" + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.IO.File.ReadAllBytes(f)))));
}
