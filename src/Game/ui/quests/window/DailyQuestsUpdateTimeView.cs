/*
 * Runs a routine while enabled that rewrites the countdown text. With an active controller and a
 * timer it updates once per second; until then it shows the placeholder and checks again every
 * frame, so the real time appears without a second's delay.
 */
using System.Collections;
using Engine;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>Shows the time left until the next quest day: whole days when one or more remain, else hh:mm:ss.</summary>
public class DailyQuestsUpdateTimeView : SceneComponent
{
    public const string TIME_FORMAT = @"hh\:mm\:ss";
    public const string TIME_ERROR = "--:--:--";
    public const string DAYS_FORMAT = "{0} days";

    internal Label _timerText;

    private readonly WaitForSecondsRealtime second = new(1f);
    private Routine _timerRoutine;

    public DailyQuestsController DailyQuestsController => DailyQuestsController.Instance;

    /// <summary>The text for a remaining span.</summary>
    public static string Format(TimeSpan left)
    {
        // A custom TimeSpan format writes no minus sign, so without this five seconds overdue
        // would read 00:00:05.
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        // A started day counts as a full one: 1 day 2 hours gives "2 days", while 23 hours 59
        // minutes gives "23:59:00".
        return left.Days != 0 ? string.Format(DAYS_FORMAT, left.Days + 1) : left.ToString(TIME_FORMAT);
    }

    protected override void OnEnable()
    {
        if (_timerRoutine != null)
            StopRoutine(_timerRoutine);
        _timerRoutine = StartRoutine(Run());
    }

    protected override void OnDisable()
    {
        if (_timerRoutine != null)
            StopRoutine(_timerRoutine);
        _timerRoutine = null;
    }

    private IEnumerator Run()
    {
        while (true)
        {
            var controller = DailyQuestsController;
            if (controller == null || !controller.IsActive || controller.Timer == null)
            {
                Show(TIME_ERROR);
                yield return null;
                continue;
            }
            Show(Format(controller.Timer.GetRemainingTime()));
            yield return second;
        }
    }

    private void Show(string text)
    {
        if (_timerText != null)
            _timerText.Text = text;
    }
}
