using Engine;
using Platform.Notifications;

namespace Game.Services
{
    /// <summary>The platform's notification centre as the reminders use it: channels, the permission, sending and cancelling.</summary>
    public sealed class AndroidNotifications : SceneComponent
    {
        public const string PermissionName = "android.permission.POST_NOTIFICATIONS";
        public const string ChannelDescription = "Full Live";
        public const int DefaultImportance = 3;

        public string _notFocusID = "not_focus_id";
        public string _notFocusName = "Not_focus_name";
        public string _defaultID = "default_channel";
        public string _defaultName = "Default_Channel";
        public string smallIconName = "icon_s";
        public string largeIconName = "icon_l";

        /// <summary>The device's clock: the reminders are timed in UTC and kept to the player's daytime.</summary>
        public TimeProvider clock = TimeProvider.System;

        static LocalNotifications Centre => LocalNotifications.Current;

        public void RequestAutorizations()
        {
            if (!Centre.PermissionGranted) Centre.RequestPermission();
        }

        public void RequestNotificationsChannel(string id, string name)
            => Centre.RegisterChannel(new NotificationChannel(id, name, ChannelDescription, DefaultImportance));

        public void RequestDefaultNotificationsChannel() => RequestNotificationsChannel(_defaultID, _defaultName);

        public void RequestNotFocusNotificationsChannel() => RequestNotificationsChannel(_notFocusID, _notFocusName);

        public void ShowNotifications(string title, string text, string idChannel, DateTime dateTime)
            => Centre.Schedule(idChannel, title, text, dateTime, largeIconName);

        /// <summary>The come-back reminder of a quit: a day later.</summary>
        public void ShowDefaultNotification(string title, string text)
            => ShowNotifications(title, text, _notFocusID, clock.GetUtcNow().UtcDateTime.AddDays(1));

        /// <summary>The reminder of a focus loss, 15 to 58 minutes later; none at night (22:00 to 05:59 local time).</summary>
        public void ShowNotFocuscationNotification(string title, string text)
        {
            int hour = clock.GetLocalNow().Hour;
            if (hour > 21 || hour < 6) return;
            ShowNotifications(title, text, _defaultID, clock.GetUtcNow().UtcDateTime.AddMinutes(GameRandom.Range(15, 59)));
        }

        public void CancleNotification() => Centre.CancelAll();
    }
}
