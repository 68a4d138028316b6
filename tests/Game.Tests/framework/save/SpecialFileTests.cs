using System.Diagnostics;
using Game.Tests.Core.States;

namespace Game.Tests.Framework.Save;

/// <summary>
/// Something other than a regular file at a data path (a named pipe, a link to an endless device, a file
/// far larger than any save) is damage: kept aside with a line, and the game reaches the menu at once.
/// </summary>
public class SpecialFileTests
{
    public static TheoryData<string, string> Cases => new()
    {
        { "clzttp.json", "pipe" },
        { "timers.json", "pipe" },
        { "prefs.json", "pipe" },
        { "clzttp.json", "zero" },
        { "prefs.json", "zero" },
        { "timers.json", "huge" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_boot_reaches_the_menu_within_five_seconds_and_keeps_the_thing_aside(string name, string kind)
    {
        var watch = Stopwatch.StartNew();
        using var game = new MenuBoot(prepareFolder: folder => Make(Path.Combine(folder, name), kind));
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"took {watch.Elapsed}");
        var folder = Path.GetDirectoryName(BrantelFramework.Saver.SaveFilePath)!;
        Assert.Single(Directory.GetFiles(folder, name + ".corrupt-*"));
        // Preferences load with the host, before the rig's log capture listens (their line reaches game.log).
        if (name != "prefs.json")
            Assert.Contains(game.Log.Errors, e => e.Contains(name) && e.Contains("corrupt-"));
    }

    private static void Make(string path, string kind)
    {
        switch (kind)
        {
            case "pipe":
                using (var mk = Process.Start("mkfifo", path)!)
                    mk.WaitForExit();
                Assert.True(File.Exists(path));
                break;
            case "zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "huge":
                using (var f = File.Create(path))
                    f.SetLength(Engine.Storage.AtomicFile.MaxReadBytes + 1);
                break;
        }
    }
}
