/*
 * Subscribes to the progress of the quest its block is bound to and redraws text and bar on each
 * change. The subscription ends when the block announces its deactivation or when this component
 * is disabled, whichever comes first, so a reused block does not follow its previous quest.
 */
using Engine;
using Engine.UI;
using Game.QuestsModule.Quests;

namespace Game.QuestsModule.Windows;

/// <summary>
/// Shows the bound quest's progress as "current/target" (and, when given one, as a filled bar), and
/// follows the progress while the block stays bound.
/// </summary>
public class QuestProgressTextView : QuestViewChild
{
    public const string FORMAT_DEFAULT = "{0}/{1}";

    internal Label _text;
    internal string _format = FORMAT_DEFAULT;

    /// <summary>Optional: a horizontally filled image that shows the same share.</summary>
    internal Image _progressBar;

    private Action progressChanged;
    private Action<QuestView> beforeDeactivated;

    public QuestProgress Progress { get; private set; }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopListening();
    }

    protected override void UpdateView(QuestView view)
    {
        var quest = view.Quest;
        if (quest == null)
            return;
        // Must run before Progress is replaced, since the old progress object can only be
        // unsubscribed through that property.
        StopListening();
        Progress = quest.Progress;
        progressChanged ??= Show;
        beforeDeactivated ??= HandleBeforeDeactivated;
        Progress.OnProgressChanged += progressChanged;
        view.OnBeforeDeactivated += beforeDeactivated;
        Show();
    }

    private void Show()
    {
        var progress = Progress;
        if (progress == null)
            return;
        int current = progress.CurrentProgress, target = progress.TargetProgress;
        if (_text != null)
        {
            // A null or malformed _format would throw here; the default format still shows the
            // numbers, and the exception is logged.
            try
            {
                _text.Text = string.Format(_format, current, target);
            }
            catch (Exception e) when (e is FormatException or ArgumentNullException)
            {
                _text.Text = string.Format(FORMAT_DEFAULT, current, target);
                Log.Exception(e, ToString());
            }
        }
        // A target of zero or less counts as full, which also avoids dividing by zero; 3 of 4
        // gives 0.75.
        if (_progressBar != null)
            _progressBar.FillAmount = target <= 0 ? 1f : (float)current / target;
    }

    private void HandleBeforeDeactivated(QuestView view) => StopListening();

    /// <summary>
    /// Can be called repeatedly: Progress is null after the first call, and removing a handler that
    /// is not subscribed does nothing.
    /// </summary>
    private void StopListening()
    {
        if (Progress != null && progressChanged != null)
            Progress.OnProgressChanged -= progressChanged;
        if (_questView != null && beforeDeactivated != null)
            _questView.OnBeforeDeactivated -= beforeDeactivated;
        Progress = null;
    }
}
