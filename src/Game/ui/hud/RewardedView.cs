/*
 * Ties one HUD button to the booster its id finds in the service. Construct must run first: it
 * looks up the booster, binds the press and applies the free state. From then on Update polls the
 * booster and redraws fill, button and marker, while a press leads to Activate either directly or
 * through the advertisement's completion callback. The free flag is shared by the press, the
 * marker and the pulsing scale.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Core;
using Game.Services;

namespace Game.UI.Hud;

/// <summary>
/// A HUD booster button. While its booster runs the fill drains from full to empty and the button rests;
/// otherwise the button asks for a rewarded advertisement (marker shown) or, while free, grants at once.
/// A new button starts free: its first use needs no advertisement.
/// </summary>
public class RewardedView : SceneComponent
{
    // Set by the template.
    internal RewardedId id;
    internal string _eventName;
    internal BoosterProgressBar progressBar;
    internal Button activateButton;
    internal SceneObject currencyImage;
    internal float _maxAnimateScale = 1.3f;
    internal float _animateTime = 1f;

    private bool _isInit;
    private bool _isFree = true;
    private RewardBoosterService _rewardService;
    private RewardedBooster _booster;
    private Tween _tween;
    private Action onClick;
    private Action onReward;

    public bool IsFree => _isFree;

    public RewardedBooster Booster => _booster;

    public void Construct(RewardBoosterService rewardService)
    {
        _rewardService = rewardService;
        _booster = rewardService.GetRewardedBooster(id);
        if (_booster == null)
            Log.Error("[RewardedView] no rewarded booster with id " + id);
        // Reusing one delegate and removing it before adding keeps a single listener if Construct
        // is called again.
        onClick ??= OnClick;
        onReward ??= Reward;
        activateButton.OnClick.RemoveListener(onClick);
        activateButton.OnClick.AddListener(onClick);
        _isInit = true;
        SetFree(_isFree);
    }

    protected override void Update()
    {
        if (!_isInit || _booster == null)
            return;
        if (_booster.IsActive)
        {
            // The bar inverts the ratio: a cooldown ratio of 0.25 gives a fill of 0.75.
            progressBar.SetProgress(_booster.CoolDownRatio(), isInverse: true);
            activateButton.Interactable = false;
            currencyImage.SetActive(false);
        }
        else
        {
            progressBar.SetProgress(0f, isInverse: false);
            activateButton.Interactable = true;
            currencyImage.SetActive(!_isFree);
        }
    }

    protected override void OnDestroy()
    {
        if (onClick != null && activateButton != null)
            activateButton.OnClick.RemoveListener(onClick);
    }

    public void SetFree(bool isFree)
    {
        _isFree = isFree;
        if (isFree)
        {
            currencyImage.SetActive(false);
            // A pulse already running is kept, so a second call does not stack another one on the
            // same scale.
            if (_tween == null || !_tween.IsActive())
            {
                // Loops without end between the starting and the enlarged size; a kill can land
                // mid-swing, so the kill callback puts the scale back to one.
                _tween = Transform.DoScale(Vector3.One * _maxAnimateScale, _animateTime)
                    .SetLoops(-1, LoopType.Yoyo)
                    .SetLink(SceneObject)
                    .OnKill(ResetScale);
            }
        }
        else if (_tween != null)
        {
            _tween.Kill();
            _tween = null;
        }
    }

    private void OnClick()
    {
        if (_booster == null)
            return;
        if (_isFree)
        {
            _booster.Activate();
            SetFree(false);
            return;
        }
        // With no failure callback, a failed advertisement leaves the free flag and the booster as
        // they were.
        HudRewardedAds.ShowReward(onReward, null);
    }

    private void Reward()
    {
        var analytics = ServiceLocator.Get<GameAnalyticService>();
        if (analytics != null)
            analytics.SendAnalyticsForAdItemUnlock(_eventName);
        if (_booster != null)
            _booster.Activate();
    }

    private void ResetScale()
    {
        // The tween is linked to the scene object, so this callback can arrive while that object
        // is going away.
        if (this != null && SceneObject != null)
            Transform.LocalScale = Vector3.One;
    }
}
