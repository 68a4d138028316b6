/*
 * Switches the HUD's panels as the round's states and lights direct. The preparing state calls
 * PrepareState and then sends the seconds left on each update near the end. The main state calls
 * MainGameState just before its first green light, which is what sets the go and stop panels.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace Game.Gameplay.World;

/// <summary>The Red-Green-Light HUD: the countdown with its tip, then the go and stop panels, and the shot runner's text.</summary>
public sealed class RedGreenUIView : SceneComponent
{
    // Set by the HUD template.
    public SceneObject prepareParent;
    public Label countDownText;
    public Label tipText;
    public SceneObject mainGameParent;
    public SceneObject goPanel;
    public SceneObject stopPanel;
    public SceneObject deadText;

    /// <summary>
    /// Last number shown. It starts at 0, so a first call with 0 changes nothing.
    /// </summary>
    private int _currentSecLeft;

    public int CurrentSecLeft => _currentSecLeft;

    public void PrepareState()
    {
        SetActive(prepareParent, true);
        if (tipText != null) tipText.SceneObject.SetActive(true);
        if (countDownText != null) countDownText.SceneObject.SetActive(false);
        SetActive(mainGameParent, false);
        SetActive(deadText, false);
    }

    public void ShowPrepareTimer(int secondsLeft)
    {
        // The caller repeats the same second over many frames; only a change touches the labels.
        // The first number also replaces the tip.
        if (secondsLeft == _currentSecLeft)
            return;
        if (tipText != null) tipText.SceneObject.SetActive(false);
        if (countDownText != null)
        {
            countDownText.SceneObject.SetActive(true);
            countDownText.Text = secondsLeft.ToString(CultureInfo.InvariantCulture);
        }
        _currentSecLeft = secondsLeft;
    }

    public void MainGameState()
    {
        SetActive(prepareParent, false);
        SetActive(mainGameParent, true);
        SetActive(deadText, false);
    }

    public void ShowGreenLight()
    {
        SetActive(goPanel, true);
        SetActive(stopPanel, false);
    }

    public void ShowRedLight()
    {
        SetActive(stopPanel, true);
        SetActive(goPanel, false);
    }

    /// <summary>
    /// The lights go on changing after the shot, but they switch only the go and stop panels, so
    /// the main parent stays off.
    /// </summary>
    public void ShowDeadText()
    {
        SetActive(prepareParent, false);
        SetActive(mainGameParent, false);
        SetActive(deadText, true);
    }

    private static void SetActive(SceneObject obj, bool active)
    {
        if (obj != null)
            obj.SetActive(active);
    }
}
