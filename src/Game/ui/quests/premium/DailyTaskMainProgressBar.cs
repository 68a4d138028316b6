using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

namespace Game.QuestsModule.Windows;

/// <summary>The stars towards the current reward: a fill, "stars/price" and a star that pulses as stars land.</summary>
public class DailyTaskMainProgressBar : SceneComponent
{
    public const float FillSeconds = 0.5f;
    public const float PulseScale = 1.2f;
    public const float PulseSeconds = 0.3f;

    internal Label _currentStarsText;
    internal Image _progress;
    internal RectTransform _starTransform;

    private Tween _pulsTween;
    private Tween _tween;

    public void UpdateProgressBar(int countStarsToOpenReward)
    {
        if (_tween != null && _tween.IsActive())
            _tween.Kill();
        int stars = Stars();
        if (_progress != null)
            _progress.FillAmount = Fraction(stars, countStarsToOpenReward);
        SetLabel(stars, countStarsToOpenReward);
    }

    public void UpdateProgressBarByAnimation(int countStarsToOpenReward)
    {
        PulsStarImage();
        int stars = Stars();
        if (_tween != null && _tween.IsActive())
            _tween.Kill();
        if (_progress != null)
            _tween = _progress.DoFillAmount(Fraction(stars, countStarsToOpenReward), FillSeconds).SetEase(Ease.Linear);
        SetLabel(stars, countStarsToOpenReward);
    }

    /// <summary>Grows the bar's star once; it stays grown, so a run of landings reads as one beat each.</summary>
    public void PulsStarImage()
    {
        if (_starTransform == null)
            return;
        if (_pulsTween != null && _pulsTween.IsActive())
            _pulsTween.Kill();
        _pulsTween = _starTransform.Transform.DoScale(PulseScale, PulseSeconds).SetEase(Ease.Linear).SetLoops(1);
    }

    protected override void OnDestroy()
    {
        if (_tween != null && _tween.IsActive())
            _tween.Kill();
        if (_pulsTween != null && _pulsTween.IsActive())
            _pulsTween.Kill();
    }

    private static int Stars()
    {
        var data = PlayerRewardsProvider.GetStaticData();
        return data == null || data.playerStars == null ? 0 : data.playerStars.Value;
    }

    // A price of 0 would divide by zero; such a track entry is never chosen, but the bar must not show NaN.
    private static float Fraction(int stars, int price) => price <= 0 ? 1f : (float)stars / price;

    private void SetLabel(int stars, int price)
    {
        if (_currentStarsText != null)
            _currentStarsText.Text = stars.ToString(CultureInfo.InvariantCulture) + "/" + price.ToString(CultureInfo.InvariantCulture);
    }
}
