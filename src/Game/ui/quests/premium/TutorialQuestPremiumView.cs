/*
 * Runs the tutorial row from Start: a routine hooks up the claim button, waits, then shows a
 * finger that pulses until it is stopped. A press stops the pulse, hides the finger and hands the
 * star start position to the subscribers of OnClickClampButton. Destroying the row ends the
 * routine and the tween.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>The one-time first row of the stars track: a pointing finger and a claim that gives the first star.</summary>
public class TutorialQuestPremiumView : SceneComponent
{
    public const float FingerDelaySeconds = 0.5f;
    public static readonly Vector2 FingerPosition = new(1018f, -110f);

    internal Button _clampButton;
    internal RectTransform _finger;
    internal Transform _startStarsMovePos;

    private Routine _routine;
    private Tween _tween;
    /// <summary>
    /// Created when ShowFinger first runs and null before that, which is why OnDisable checks it.
    /// </summary>
    private Action click;

    public event Action<Transform> OnClickClampButton;

    /// <summary>
    /// Start already calls this; another call would start a second routine and add the button
    /// listener again.
    /// </summary>
    public void Init() => _routine = StartRoutine(ShowFinger());

    public void ClickClampButton()
    {
        if (_tween != null && _tween.IsActive())
            _tween.Kill();
        if (_finger != null)
            _finger.SceneObject.SetActive(false);
        EventDispatch.Raise(OnClickClampButton, _startStarsMovePos, nameof(OnClickClampButton));
    }

    protected override void Start() => Init();

    protected override void OnDisable()
    {
        if (_clampButton != null && click != null)
            _clampButton.OnClick.RemoveListener(click);
    }

    protected override void OnDestroy()
    {
        if (_routine != null)
            StopRoutine(_routine);
        if (_tween != null && _tween.IsActive())
            _tween.Kill();
        // The finger lives beside the row so it is drawn over the list; it goes with the row.
        if (_finger != null && !_finger.SceneObject.Transform.IsChildOf(Transform))
            Destroy(_finger.SceneObject);
    }

    private IEnumerator ShowFinger()
    {
        click ??= ClickClampButton;
        // Attached before the wait, so the row can be claimed while the finger is still hidden.
        if (_clampButton != null)
            _clampButton.OnClick.AddListener(click);
        yield return new WaitForSeconds(FingerDelaySeconds);
        if (_finger == null)
            yield break;
        _finger.SceneObject.SetActive(true);
        _finger.AnchoredPosition = FingerPosition;
        // Loops without end (-1) between the current scale and 0.8, one second each way, so it has
        // to be killed explicitly on a press or on destruction.
        _tween = _finger.Transform.DoScale(0.8f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        _finger.Transform.SetAsLastSibling();
    }
}
