/*
 * Slides a message in, holds it for showTime, then slides it out. Show starts the slide, its
 * completion schedules Hide, and the end of Hide's slide clears the shown flag. The tweens are
 * linked to the scene object and are also killed in OnDestroy.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scripts.Objects;

/// <summary>A toast that slides in, stays a while in real time (a paused game does not keep it up) and slides out.</summary>
public class WrongNotification : SceneComponent
{
    public RectTransform rect;
    public Label text;
    public Image icon;
    public Vector2 showPos;
    public Vector2 hidePos;
    public float showTime = 2f;
    public float moveDuration = 0.4f;

    private Tween _hideTween;
    private bool _isShown;
    /// <summary>
    /// These delegates are built once in Awake and reused by each tween, so Awake must run before
    /// the first Show.
    /// </summary>
    private Action _scheduleHide;
    private Action _hide;
    private Action _hidden;

    public bool IsShown => _isShown;

    protected override void Awake()
    {
        _scheduleHide = ScheduleHide;
        _hide = Hide;
        _hidden = () =>
        {
            CancelHide();
            _isShown = false;
        };
    }

    public void Show(string message, Sprite iconSprite)
    {
        text.Text = message;
        // A null sprite keeps the icon already displayed.
        if (iconSprite != null && icon != null) icon.Sprite = iconSprite;
        if (_isShown)
        {
            // A toast already up only changes its text and restarts the wait, without sliding in
            // again.
            ScheduleHide();
            return;
        }
        _isShown = true;
        rect.DoKill();
        rect.AnchoredPosition = hidePos;
        rect.DoAnchorPos(showPos, moveDuration).SetEase(Ease.OutCubic).OnComplete(_scheduleHide).SetLink(SceneObject);
    }

    public void Hide() => rect.DoAnchorPos(hidePos, moveDuration).SetEase(Ease.InCubic).OnComplete(_hidden).SetLink(SceneObject);

    private void ScheduleHide()
    {
        // Dropping the earlier timer leaves one pending hide at most, counted from the latest
        // call.
        CancelHide();
        _hideTween = Tween.DelayedCall(showTime, _hide, true).SetLink(SceneObject);
    }

    private void CancelHide()
    {
        if (_hideTween != null && _hideTween.IsActive()) _hideTween.Kill();
        _hideTween = null;
    }

    protected override void OnDestroy()
    {
        rect.DoKill();
        CancelHide();
    }
}
