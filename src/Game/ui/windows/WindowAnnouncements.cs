/*
 * Holds the observer lists behind Window's two static events; Window raises them, and Reset
 * empties both together.
 */
namespace Game.UI.Windows;

/// <summary>The two static window announcements' observer lists.</summary>
internal static class WindowAnnouncements
{
    public static readonly WindowObservers Opened = new("OnAnyWindowOpen");
    public static readonly WindowObservers Closed = new("OnAnyWindowClosed");

    public static void Reset()
    {
        Opened.Clear();
        Closed.Clear();
    }
}
