/*
 * Checks which come-back reminders the booted game schedules when it loses focus or quits, and
 * that regaining focus withdraws them. The constructor boots to the menu and then puts a fake
 * clock into the Android notifications component, which has to exist by then. Tests trigger a
 * reminder through the host's focus or quit calls and read the result from
 * LocalNotifications.Current, comparing fire times with the same fake clock.
 */
using Engine;
using Game.Content;
using Game.Services;
using Game.Tests.Core.States;
using Game.Tests.UI.Quests;
using Platform.Notifications;

namespace Game.Tests.Services.Notifications;

/// <summary>The come-back reminders of the booted game, on a clock set by the test.</summary>
public sealed class NotificationsControllerTests : IDisposable
{
    private readonly MenuBoot game = new(served: false);
    /// <summary>
    /// 14:00 lies outside the night hours tested below, so a focus loss schedules a reminder unless
    /// a test moves the clock.
    /// </summary>
    private readonly FakeClock clock = new(new DateTime(2026, 3, 10, 14, 0, 0), utcOffsetHours: 3);

    public NotificationsControllerTests()
    {
        Assert.True(game.RunUntilMenu());
        EngineObject.FindObjectOfType<AndroidNotifications>().clock = clock;
    }

    public void Dispose() => game.Dispose();

    private static LocalNotifications Centre => LocalNotifications.Current;

    private void LoseFocus()
    {
        game.Host.SetFocus(false);
        game.Host.Step(2);
    }

    [Fact]
    public void The_reminders_channels_and_permission_are_asked_for_at_start()
    {
        Assert.True(Centre.PermissionGranted);
        Assert.Equal(new[] { "default_channel", "not_focus_id" }, Centre.Channels.Keys.Order());
        Assert.All(Centre.Channels.Values, c => Assert.Equal(("Full Live", 3), (c.Description, c.Importance)));
    }

    [Fact]
    public void Focus_loss_reminds_within_the_hour_quit_a_day_later_and_focus_gain_withdraws_both()
    {
        LoseFocus();
        var soon = Assert.Single(Centre.Scheduled);
        Assert.Equal("default_channel", soon.ChannelId);
        // The delay may fall anywhere from 15 to 58 minutes, so the test checks a range and not
        // one value.
        Assert.InRange(soon.FireTimeUtc - clock.GetUtcNow().UtcDateTime, TimeSpan.FromMinutes(15), TimeSpan.FromMinutes(58));
        Assert.Equal("", soon.Text);
        Assert.Equal("icon_l", soon.LargeIcon);
        Assert.Contains(soon.Title, new[] { "Your parts are waiting! Come back and finish the body!", "The bots miss you! Jump back into the round!" });

        // Calls the day-later reminder directly, since a real quit would end the game before the
        // focus gain could be tested.
        EngineObject.FindObjectOfType<NotificationsController>().ShowDefaultRandomNotification();
        var later = Centre.Scheduled[^1];
        Assert.Equal(("not_focus_id", TimeSpan.FromDays(1)), (later.ChannelId, later.FireTimeUtc - clock.GetUtcNow().UtcDateTime));
        // The file holds one line per scheduled reminder, so two lines show that both were written
        // to disk.
        Assert.Equal(2, File.ReadAllLines(Path.Combine(game.DataDir, LocalNotifications.FileName)).Length);

        game.Host.SetFocus(true);
        game.Host.Step(2);
        Assert.Empty(Centre.Scheduled);
    }

    [Fact]
    public void Quitting_reminds_a_day_later()
    {
        // Takes the centre before the quit, so the check does not depend on what Current returns
        // once the game has shut down.
        var centre = Centre;
        game.Host.Quit();

        var later = Assert.Single(centre.Scheduled);
        Assert.Equal(("not_focus_id", TimeSpan.FromDays(1)), (later.ChannelId, later.FireTimeUtc - clock.GetUtcNow().UtcDateTime));
    }

    /// <summary>
    /// Night runs from 22:00 inclusive to 6:00 exclusive. 21:59 and 6:00 still send a reminder,
    /// while 22:00 and 5:59 do not.
    /// </summary>
    [Theory]
    [InlineData(21, 59, true)]
    [InlineData(22, 0, false)]
    [InlineData(5, 59, false)]
    [InlineData(6, 0, true)]
    public void No_focus_loss_reminder_is_sent_at_night(int hour, int minute, bool sent)
    {
        clock.Set(new DateTime(2026, 3, 10, hour, minute, 0));
        LoseFocus();

        Assert.Equal(sent ? 1 : 0, Centre.Scheduled.Count);
    }

    [Fact]
    public void In_Russian_the_reminder_reads_in_Russian()
    {
        // The language changes after the boot, so the title has to be looked up when the reminder
        // is made and not kept from the start.
        BrantelFramework.TermLocalization.Current.CurrentLanguage = "Russian";
        LoseFocus();

        Assert.Contains(Assert.Single(Centre.Scheduled).Title, new[] { "Твои части ждут! Вернись и собери тело!", "Боты скучают! Возвращайся в игру!" });
    }

    [Fact]
    public void The_second_title_is_chosen_about_one_time_in_three()
    {
        var controller = EngineObject.FindObjectOfType<NotificationsController>();
        int second = 0;
        for (int i = 0; i < 3000; i++)
        {
            controller.RandomMessage();
            if (controller._defaultTitle.StartsWith("The bots", StringComparison.Ordinal)) second++;
        }

        // One in three of 3000 draws is 1000. The standard deviation is about 26, so a margin of
        // 150 on either side makes a chance failure very unlikely.
        Assert.InRange(second, 850, 1150);
    }
}
