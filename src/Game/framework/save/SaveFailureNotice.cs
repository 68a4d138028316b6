using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// A line on the persistent canvas telling the player that progress is not reaching the disk, shown while
/// <see cref="SaveStatus"/> reports a failure. While it shows, the save is tried again every few seconds of
/// real time, so the progress of a run that recovers (space freed, path cleared) is not lost.
/// </summary>
public class SaveFailureNotice : SceneComponent
{
    public const float RetrySeconds = 5f;

    /// <summary>The label that carries the message (set by the content that builds it).</summary>
    internal Label label;

    private int shownVersion = -1;

    // The label sits on a backing strip; the strip is what shows and hides.
    private SceneObject Line => label.Transform.Parent.SceneObject;
    private float nextRetry;

    protected override void Update()
    {
        if (shownVersion != SaveStatus.Version)
            Show();
        if (SaveStatus.Failing && Time.UnscaledTime >= nextRetry)
        {
            nextRetry = Time.UnscaledTime + RetrySeconds;
            GlobalData.Instance.Saver.Save();
        }
    }

    private void Show()
    {
        bool wasShown = shownVersion >= 0 && label != null && Line.ActiveSelf;
        shownVersion = SaveStatus.Version;
        var message = SaveStatus.Message;
        if (message != null && !wasShown)
            nextRetry = Time.UnscaledTime + RetrySeconds;
        if (label == null)
            return;
        Line.SetActive(message != null);
        if (message != null)
            label.Text = message;
    }
}
