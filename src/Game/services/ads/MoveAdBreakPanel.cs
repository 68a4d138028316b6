using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.Services;

/// <summary>
/// The sliding ad-break panel: its card slides in before the count starts and slides out when the break
/// ends, both in real time so that they run while the game is paused.
/// </summary>
public class MoveAdBreakPanel : AdBreakPanel
{
    // Set by the object template.
    internal RectTransform _showPos;
    internal RectTransform _hidePos;
    internal RectTransform _mainPanel;
    internal float _slideDuration = 0.5f;

    private Tweener slide;
    private Action onHidden;
    private Action startCount;
    private Action finishHide;

    protected override void Awake()
    {
        startCount = StartCount;
        finishHide = FinishHide;
    }

    public override void Show()
    {
        KillSlide();
        slide = _mainPanel.DoAnchorPos(_showPos.AnchoredPosition, _slideDuration)
            .SetEase(Ease.OutCubic).SetUpdate(true).SetLink(this).OnComplete(startCount);
    }

    /// <summary>Slides the card out, then deactivates the panel and runs <paramref name="onComplete"/> when given.</summary>
    public void Hide(Action onComplete)
    {
        KillSlide();
        StopCountdown();
        onHidden = onComplete;
        slide = _mainPanel.DoAnchorPos(_hidePos.AnchoredPosition, _slideDuration)
            .SetEase(Ease.InCubic).SetUpdate(true).SetLink(this).OnComplete(finishHide);
    }

    protected override void OnDisable()
    {
        KillSlide();
        if (_mainPanel != null && _hidePos != null) _mainPanel.AnchoredPosition = _hidePos.AnchoredPosition;
    }

    protected override void OnDestroy() => KillSlide();

    private void StartCount()
    {
        slide = null;
        base.Show();
    }

    private void FinishHide()
    {
        slide = null;
        var done = onHidden;
        onHidden = null;
        SceneObject.SetActive(false);
        done?.Invoke();
    }

    private void KillSlide()
    {
        if (slide != null) slide.Kill();
        slide = null;
    }
}
