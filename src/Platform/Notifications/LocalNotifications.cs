using Engine;
using Engine.Storage;
using Newtonsoft.Json;

namespace Platform.Notifications;

/// <summary>
/// Stand-in for the notification centre: channels, the permission, scheduled notifications. Everything
/// scheduled is kept in memory and appended to "notifications.jsonl" in the data folder.
/// </summary>
public sealed class LocalNotifications
{
    public const string FileName = "notifications.jsonl";
    private readonly string _path;
    private bool _fileFailed;

    private LocalNotifications(string folder) => _path = Path.Combine(folder, FileName);

    public static LocalNotifications Current => EngineWorld.Current.GetSystem(_ => new LocalNotifications(Engine.Storage.DataPaths.PersistentDataPath));

    public bool PermissionGranted { get; set; }

    public int PermissionRequests { get; private set; }

    public Dictionary<string, NotificationChannel> Channels { get; } = new();

    public List<ScheduledNotification> Scheduled { get; } = new();

    public void RequestPermission()
    {
        PermissionRequests++;
        PermissionGranted = true;
    }

    public void RegisterChannel(NotificationChannel channel) => Channels[channel.Id] = channel;

    public int Schedule(string channelId, string title, string text, DateTime fireTimeUtc, string largeIcon = null)
    {
        var n = new ScheduledNotification(Scheduled.Count + 1, channelId, title, text, fireTimeUtc, largeIcon);
        Scheduled.Add(n);
        Record(n);
        return n.Id;
    }

    private void Record(ScheduledNotification n)
    {
        if (_fileFailed) return;
        string problem;
        try
        {
            if (AppendOnlyFile.TryAppendLine(_path, JsonConvert.SerializeObject(n), out problem)) return;
        }
        catch (Exception ex)
        {
            problem = ex.Message;
        }
        // The notification stays scheduled in memory; only its record on disk stops.
        _fileFailed = true;
        Log.Warning($"Notifications are no longer recorded to {_path}: {problem}");
    }

    /// <summary>Withdraws every scheduled and shown notification.</summary>
    public void CancelAll() => Scheduled.Clear();
}

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, DateTime FireTimeUtc, string LargeIcon);
