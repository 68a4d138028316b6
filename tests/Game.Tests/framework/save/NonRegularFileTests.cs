using System.Diagnostics;
using Game.Tests.Core.States;
using Platform.Analytics;
using Platform.Notifications;
using Platform.RemoteConfig;

namespace Game.Tests.Framework.Save;

/// <summary>
/// Something other than a regular file at a data path (a named pipe, a link to an endless device, a file
/// far larger than any save) is damage: kept aside with a line, and the game reaches the menu at once.
/// </summary>
public class NonRegularFileTests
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

    public static TheoryData<string, string> ServiceCases => new()
    {
        { RemoteConfigClient.FileName, "pipe" },
        { RemoteConfigClient.FileName, "zero" },
        { RemoteConfigClient.FileName, "huge" },
        { HostedAnalytics.FileName, "pipe" },
        { HostedAnalytics.FileName, "zero" },
        { LocalNotifications.FileName, "pipe" },
        { LocalNotifications.FileName, "zero" },
    };

    /// <summary>
    /// The services' files are the player's or the tester's, not a store of ours: the thing stays where it
    /// is, the file serves nothing (remote values) or takes nothing more (records), with one line naming it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ServiceCases))]
    public void The_boot_reaches_the_menu_within_five_seconds_and_the_service_leaves_the_file_with_one_line(string name, string kind)
    {
        var watch = Stopwatch.StartNew();
        string path = null;
        using var game = new MenuBoot(prepareFolder: folder => Make(path = Path.Combine(folder, name), kind));
        Assert.True(game.RunUntilMenu(), "never reached the menu");
        // Nothing in the boot schedules a notification; two do here, as a caller of the notification centre would.
        LocalNotifications.Current.Schedule("daily", "Quests", "New quests are waiting", DateTime.UtcNow.AddHours(1));
        LocalNotifications.Current.Schedule("daily", "Quests", "New quests are waiting", DateTime.UtcNow.AddHours(2));
        HostedAnalytics.Client.LogEvent("special_file_probe");
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"took {watch.Elapsed}");

        Assert.True(File.Exists(path), "the thing at the path was moved or removed");
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, name + ".corrupt-*"));
        var lines = game.Log.Messages.Where(m => m.Contains(path, StringComparison.Ordinal)).ToList();
        if (name == RemoteConfigClient.FileName)
        {
            Assert.Contains(lines, l => l.StartsWith("RemoteConfig: fetch failed: " + path + " could not be read", StringComparison.Ordinal));
            Assert.Empty(RemoteConfigClient.DefaultInstance.Keys);
        }
        else
        {
            Assert.Single(lines);
            Assert.Contains("are no longer", lines[0]);
            Assert.Contains("not a regular file", lines[0]);
        }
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
