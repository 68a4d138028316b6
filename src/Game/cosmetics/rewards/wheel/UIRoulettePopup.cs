/*
 * Runs a free wheel spin behind a cooldown timer. A click sets isSpining, restarts the timer and
 * spins the wheel; the spin-end channel then calls OnSpinEnd, which clears the flag. Refresh
 * derives what is visible from the timer and that flag, and the timer's events call it between
 * Open and Close.
 */
using Engine;
using Engine.UI;
using Game.Cosmetics.Obby;
using Timer = BrantelFramework.Timer;

namespace BrantelFramework;

/// <summary>
/// The obby worlds' roulette popup: the prize wheel spun for free whenever its cooldown has ended. While a
/// spin runs neither the spin nor the close button shows.
/// </summary>
public class UIRoulettePopup : UIPopup
{
    public UiEvent OnSpinEnded = new();
    public Timer timer;
    public List<int> randomList = new();
    public WheelPiece[] slots = Array.Empty<WheelPiece>();
    public SceneObject spinButton;
    public PickerWheel roulette;
    public SceneObject closeButton;
    public VoidEventChannel onRouletteSpinEnd;
    public SceneObject cooldownVisual;
    public SceneObject spinningText;
    public bool isSpining;

    private Action refresh;
    private Action onSpinEnd;
    private bool listening;

    public UIRoulettePopup()
    {
        LockMove = true;
        LockCamera = true;
        HideHUD = true;
        ShowCursor = true;
    }

    public override void Open()
    {
        base.Open();
        // Close removes the spin-end listener, so a spin finishing while the popup is closed
        // leaves the flag set; an idle wheel shows that it is stale.
        if (!roulette.IsSpinning)
            isSpining = false;
        roulette.ResetWheel();
        refresh ??= Refresh;
        onSpinEnd ??= OnSpinEnd;
        // Keeps a second Open without a Close from subscribing the handlers twice.
        if (!listening)
        {
            timer.OnTimerStarted += refresh;
            timer.OnTimerEnded += refresh;
            onRouletteSpinEnd.AddListener(onSpinEnd);
            listening = true;
        }
        Refresh();
    }

    public void Refresh()
    {
        spinButton.SetActive(timer.Ended);
        cooldownVisual.SetActive(!timer.Ended && !isSpining);
        spinningText.SetActive(isSpining);
        closeButton.SetActive(!isSpining);
    }

    public void OnSpinButtonClicked()
    {
        if (isSpining || !timer.Ended)
            return;
        // Set before the timer starts, because the started event runs Refresh, which needs the
        // flag to hide the close button and show the spinning text instead of the cooldown.
        isSpining = true;
        timer.StartTimer();
        roulette.Spin();
    }

    public void OnSpinEnd()
    {
        OnSpinEnded.Invoke();
        isSpining = false;
        Refresh();
    }

    public override void Close()
    {
        base.Close();
        if (!listening)
            return;
        timer.OnTimerStarted -= refresh;
        timer.OnTimerEnded -= refresh;
        onRouletteSpinEnd.RemoveListener(onSpinEnd);
        listening = false;
    }
}
