/*
 * Starting the step opens the window through WindowService and hooks the inherited ComplitedStep
 * to its OnClouseWindow event, which TutorialWindow raises from Close; ending the step unhooks it.
 */
using Engine;
using Game.Core;

namespace Game.Gameplay.Player;

/// <summary>Opens the tutorial window and completes when the player closes it.</summary>
public class TutorialShowWindowStep : BaseTutorialStep
{
    internal TutorialWindow _tutorialWindow;

    private Action _complited;

    protected override void Awake() => _complited = ComplitedStep;

    public override void StartTutorialStep()
    {
        base.StartTutorialStep();
        var windows = ServiceLocator.Get<WindowService>();
        // A missing service, a failed opening and a window of another type all give null, and the
        // check below handles them alike.
        _tutorialWindow = windows != null ? windows.OpenWindow(WindowIdentifierMap.TutorialWindow) as TutorialWindow : null;
        if (_tutorialWindow == null)
        {
            Log.Warning("[TutorialShowWindowStep] the tutorial window did not open");
            return;
        }
        _tutorialWindow.OnClouseWindow += _complited;
    }

    public override void EndTutorialStep()
    {
        base.EndTutorialStep();
        if (_tutorialWindow != null)
            _tutorialWindow.OnClouseWindow -= _complited;
    }
}
