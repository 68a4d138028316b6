using Engine;
using Engine.Tweening;
using Engine.UI;

namespace BrantelFramework;

/// <summary>
/// An on-screen button that cools down after each press (not interactable while its cooldown image empties),
/// with a second, longer countdown fill that others start, pause and resume.
/// </summary>
public class CooldownButton : SceneComponent
{
    // Set by the template.
    internal Button _button;
    internal Image _cdImage;
    internal Image _timerFillImage;
    internal float _timer = 30f;
    internal float _cdTime = 3f;

    private Tween _tween;
    private Tween _timerTween;
    private Action _startCd;
    private Action _endCd;

    public Button MyButton => _button;

    /// <summary>The button is cooling down after a press and takes no other.</summary>
    public bool IsCoolingDown => _button != null && !_button.Interactable;

    protected override void Awake()
    {
        if (_button == null)
            _button = GetComponent<Button>();
        _startCd = StartCD;
        _endCd = EndCD;
    }

    protected override void OnEnable()
    {
        if (_button != null)
            _button.OnClick.AddListener(_startCd);
    }

    protected override void OnDisable()
    {
        if (_button != null)
            _button.OnClick.RemoveListener(_startCd);
    }

    protected override void OnDestroy()
    {
        Kill(_tween);
        Kill(_timerTween);
    }

    /// <summary>Blocks the button and empties the cooldown image over the cooldown time.</summary>
    public void StartCD()
    {
        if (_button != null)
            _button.Interactable = false;
        if (_cdImage == null)
        {
            EndCD();
            return;
        }
        _cdImage.FillAmount = 1f;
        _cdImage.SceneObject.SetActive(true);
        _tween = _cdImage.DoFillAmount(0f, _cdTime).SetEase(Ease.Linear).OnComplete(_endCd);
    }

    /// <summary>Ends the cooldown at once, without its completion.</summary>
    public void ResetCD()
    {
        Kill(_tween);
        if (_cdImage != null)
            _cdImage.FillAmount = 0f;
        EndCD();
    }

    public void SetCDTime(float time) => _cdTime = time;

    public void SetTimer(float time) => _timer = time;

    public void ShowTimerFill()
    {
        if (_timerFillImage != null)
            _timerFillImage.SceneObject.SetActive(true);
    }

    /// <summary>Restarts the countdown fill from full to empty over the countdown time.</summary>
    public void StartTimer()
    {
        Kill(_timerTween);
        if (_timerFillImage == null)
            return;
        _timerFillImage.FillAmount = 1f;
        _timerTween = _timerFillImage.DoFillAmount(0f, _timer).SetEase(Ease.Linear);
    }

    public void StopTimer()
    {
        if (_timerTween != null)
            _timerTween.Pause();
    }

    public void ContinueTimer()
    {
        if (_timerTween != null)
            _timerTween.Play();
    }

    private void EndCD()
    {
        if (_button != null)
            _button.Interactable = true;
        if (_cdImage != null)
            _cdImage.SceneObject.SetActive(false);
    }

    private static void Kill(Tween tween)
    {
        if (tween != null && tween.IsActive())
            tween.Kill();
    }
}
