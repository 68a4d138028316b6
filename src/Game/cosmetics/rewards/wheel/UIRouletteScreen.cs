using Engine;
using Engine.UI;
using Timer = BrantelFramework.Timer;

namespace BrantelFramework;

/// <summary>
/// The framework's roulette screen: a free spin of the wheel whenever its cooldown has ended. A spin
/// restarts the cooldown at once; the screen cannot be closed while the wheel turns.
/// </summary>
public class UIRouletteScreen : UIScreen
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
    public bool wasSpined;
    public bool isSpining;

    private Action refresh;
    private Action onSpinEnd;

    public UIRouletteScreen()
    {
        LockMove = true;
        LockCamera = true;
        HideHUD = true;
        ShowCursor = true;
    }

    public override void Open()
    {
        base.Open();
        wasSpined = false;
        // A screen closed from outside mid-spin (a scene change, another layer) would otherwise stay spinning.
        if (!roulette.IsSpinning)
            isSpining = false;
        roulette.ResetWheel();
        refresh ??= Refresh;
        onSpinEnd ??= OnSpinEnd;
        timer.OnTimerEnded += refresh;
        timer.OnTimerStarted += refresh;
        onRouletteSpinEnd.AddListener(onSpinEnd);
        closeButton.SetActive(true);
        Refresh();
    }

    public void Refresh()
    {
        spinButton.SetActive(timer.Ended);
        cooldownVisual.SetActive(!timer.Ended && !isSpining);
        spinningText.SetActive(isSpining);
    }

    public void OnSpinButtonClicked()
    {
        if (isSpining || !timer.Ended)
            return;
        isSpining = true;
        timer.StartTimer();
        roulette.Spin();
        closeButton.SetActive(false);
    }

    public void OnSpinEnd()
    {
        wasSpined = true;
        OnSpinEnded.Invoke();
        isSpining = false;
        closeButton.SetActive(true);
        Refresh();
    }

    public override void Close()
    {
        base.Close();
        if (refresh != null)
        {
            timer.OnTimerEnded -= refresh;
            timer.OnTimerStarted -= refresh;
        }
        if (onSpinEnd != null)
            onRouletteSpinEnd.RemoveListener(onSpinEnd);
    }
}
